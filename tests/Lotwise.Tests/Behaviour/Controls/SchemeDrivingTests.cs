using Lotwise.Engine.Input;
using Lotwise.Game.Vehicle;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Controls;

public sealed class SchemeDrivingTests
{
    [Fact]
    public void Probe()
    {
        using var level = DrivingLevel.Open();
        level.Input.Press(KeyCode.W);
        level.Host.Run(90);
        Assert.True(level.ForwardSpeed > 1f, $"speed {level.ForwardSpeed} throttle {level.Controls.ThrottleInput}");
    }
}
