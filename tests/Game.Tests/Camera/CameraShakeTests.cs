/*
 * Drives the camera's sideways shake and reads it back from the local X of the rig's shake holder,
 * where zero is rest. A shake is started directly, through the C key or through the animation
 * event, and the frames that follow are stepped by hand. The runner stands still throughout, so a
 * sideways move of the view comes from the shake and not from the follow.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.Tweening;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.Camera;

public sealed class CameraShakeTests : CameraFixture
{
    [Fact]
    public void Shake_swings_left_then_right_and_comes_back_to_rest()
    {
        StartFollowing();
        var holder = Rig.ShakeHolder.transform;
        float restX = CameraPosition.X;
        Rig.Shake.ShakeCamera();

        float min = 0f, max = 0f, viewMin = 0f;
        // Thirty frames are half a second, which has to cover the whole swing, since the checks
        // after the loop expect the holder back at zero and its tween gone.
        for (var i = 0; i < 30; i++)
        {
            World.Frame(Frame);
            min = MathF.Min(min, holder.LocalPosition.X);
            max = MathF.Max(max, holder.LocalPosition.X);
            viewMin = MathF.Min(viewMin, CameraPosition.X - restX);
        }

        Assert.Equal(-0.34f, min, 2);
        Assert.Equal(0.34f, max, 2);
        // The follow writes under the holder, so the view really moves.
        Assert.Equal(-0.34f, viewMin, 2);
        Assert.Equal(0f, holder.LocalPosition.X, 5);
        Assert.False(Tweens.IsTweening(Rig.ShakeHolder));
    }

    [Fact]
    public void Shake_started_during_another_still_ends_at_rest()
    {
        Rig.Shake.ShakeCamera();
        World.Frame(Frame);
        World.Frame(Frame);
        World.Frame(Frame);
        // The first shake is three frames old here, so the holder is off centre; a restart that
        // took that spot as its rest would end away from zero.
        Rig.Shake.ShakeCamera();
        Run(1f);

        Assert.Equal(0f, Rig.ShakeHolder.transform.LocalPosition.X, 5);
        Assert.False(Tweens.IsTweening(Rig.ShakeHolder));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_shake_key_works_only_with_developer_keys(bool debugKeys, bool shakes)
    {
        Modules.debugKeys = debugKeys;
        Keyboard.Tap(Key.C);
        World.Frame(Frame);
        World.Frame(Frame);

        Assert.Equal(shakes, Rig.ShakeHolder.transform.LocalPosition.X < -0.01f);
    }

    [Fact]
    public void Animation_event_shakes_and_vibrates()
    {
        // Read first and compared as a difference, so vibrations counted earlier don't matter.
        int before = Zorvalee.Engine.Device.DeviceInfo.VibrateCount;
        Rig.Events.ShakeCamera();
        World.Frame(Frame);
        World.Frame(Frame);

        Assert.True(Rig.ShakeHolder.transform.LocalPosition.X < -0.01f);
        Assert.Equal(before + 1, Zorvalee.Engine.Device.DeviceInfo.VibrateCount);
    }
}
