namespace Lotwise.Desktop.UI;

/// <summary>The interface font's regular and bold faces (the same face twice when there is no bold file).</summary>
internal sealed record FontFaces(FontFace Regular, FontFace Bold) : IDisposable
{
    public void WaitAhead()
    {
        Regular.WaitAhead();
        Bold.WaitAhead();
    }

    public void Dispose()
    {
        Regular.Dispose();
        if (Bold != Regular)
        {
            Bold.Dispose();
        }
    }
}
