using Lotwise.Engine.Core;
using Lotwise.Game.Common;

namespace Lotwise.Game.Services;

/// <summary>The long-lived holder of the remote settings record; every reader looks the record up here when it needs a value.</summary>
public sealed class VeyrantDataManager : Component
{
    /// <summary>The single live manager, or null.</summary>
    public static VeyrantDataManager? Instance;

    /// <summary>The remote-configuration key of the settings text.</summary>
    public string RemoteConfigKey = "OmnicoachV207";

    /// <summary>The current record.</summary>
    public ServerGameData _ServerGameData = new();

    /// <summary>The current record of the live manager, or null when there is none.</summary>
    public static ServerGameData? Current => Instance is { IsDestroyed: false } live ? live._ServerGameData : null;

    /// <summary>Whether the live manager's record has <paramref name="select"/> exactly 1; false without a manager.</summary>
    public static bool IsOn(Func<ServerGameData, int> select) => Current is { } data && select(data) == 1;

    /// <inheritdoc />
    protected override void Awake() => LongLivedService.Claim(ref Instance, this);
}
