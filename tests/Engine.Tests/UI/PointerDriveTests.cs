using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;

namespace Zorvalee.Engine.Tests.UI;

/// <summary>A script's tap in a window: the host sets the real mouse every frame, the script's pointer must still win.</summary>
public sealed class PointerDriveTests
{
    public PointerDriveTests() => EngineStatics.ResetAll();

    [Fact]
    public void A_driven_pointer_keeps_the_hosts_mouse_out_until_the_drive_ends()
    {
        var mouse = new Vector2(5, 5);
        var button = new Vector2(200, 300);
        Pointer.Drive(button, true);
        Pointer.Set(mouse, false);
        World.Frame(1f / 60f);
        Assert.Equal((button, true, true), (Pointer.Position, Pointer.Down, Pointer.Held));

        Pointer.Drive(button, false);
        Pointer.Set(mouse, false);
        World.Frame(1f / 60f);
        Assert.Equal((button, true), (Pointer.Position, Pointer.Up));

        Pointer.EndDrive();
        Pointer.Set(mouse, false);
        World.Frame(1f / 60f);
        Assert.Equal((mouse, false), (Pointer.Position, Pointer.Held));
    }
}
