namespace Lotwise.Levels;

/// <summary>A JSON object that keeps its fields in the order they were first set, as the level files list them.</summary>
internal sealed class JsonObject
{
    private readonly List<KeyValuePair<string, object>> fields = [];

    public IReadOnlyList<KeyValuePair<string, object>> Fields => fields;

    /// <summary>Sets a field; a field set again keeps its place.</summary>
    public object this[string key]
    {
        get => fields.First(f => f.Key == key).Value;
        set
        {
            int i = fields.FindIndex(f => f.Key == key);
            if (i >= 0)
            {
                fields[i] = new(key, value);
            }
            else
            {
                fields.Add(new(key, value));
            }
        }
    }

    public JsonObject Add(string key, object value)
    {
        this[key] = value;
        return this;
    }

    public void Remove(string key) => fields.RemoveAll(f => f.Key == key);
}
