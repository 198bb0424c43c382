using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Platform;
using Lotwise.Engine.UI;

namespace Lotwise.Game.Scenes;

/// <summary>Closes the game from the folder-busy screen: its button, Enter or Escape.</summary>
public sealed class FolderBusyDialog : Component
{
    /// <summary>The button that closes the game.</summary>
    public Button? closeButton;

    /// <inheritdoc />
    protected override void Start() => closeButton?.OnClick.AddListener(Application.Quit);

    /// <inheritdoc />
    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.Escape))
        {
            Application.Quit();
        }
    }
}
