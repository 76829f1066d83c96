using System.Numerics;
using Zorvalee.Engine.Input;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Page;

public sealed partial class PageMainGame
{
    /// <summary>Pointer down on the input area: a double tap takes the board; every touch may start a swipe.</summary>
    public void InputButtonDown()
    {
        var pointer = pointerPosition();
        var reach = Screen.width / Modules.refScreenSize.X * DoubleTapReferencePixels;
        if (Vector2.Distance(pointer, oldTap) <= reach)
        {
            runner?.UseSkis();
            CancelInvoke(nameof(ResetDoubleTap));
            oldTap = NoTap;
        }
        else
        {
            oldTap = pointer;
            CancelInvoke(nameof(ResetDoubleTap));
            Invoke(nameof(ResetDoubleTap), DoubleTapSeconds);
        }
        startPos = pointer;
        firstSwipe = true;
    }

    /// <summary>
    /// Pointer held or dragged: the first threshold crossed makes the swipe, at once and only once per touch.
    /// Equal movement both ways counts as vertical.
    /// </summary>
    public void InputButtonStay()
    {
        if (!firstSwipe)
        {
            return;
        }
        var pointer = pointerPosition();
        var dx = MathF.Abs(pointer.X - startPos.X);
        var dy = MathF.Abs(pointer.Y - startPos.Y);
        string swipe;
        if (dx <= dy)
        {
            if (dy <= minSwipeDistY * Screen.height / Modules.refScreenSize.Y)
            {
                return;
            }
            // Screen pixels grow downwards: a finger moving up the screen lowers y.
            swipe = pointer.Y < startPos.Y ? "up" : "down";
        }
        else
        {
            if (dx <= minSwipeDistX * Screen.width / Modules.refScreenSize.X)
            {
                return;
            }
            swipe = pointer.X > startPos.X ? "right" : "left";
        }

        var checkMoreMove = oldSwipe == "";
        oldSwipe = swipe;
        firstSwipe = false;
        var hero = runner;
        switch (swipe)
        {
            case "up":
                hero?.MoveUp(checkMoreMove);
                break;
            case "down":
                hero?.MoveDown(checkMoreMove);
                break;
            case "right":
                hero?.MoveRight(checkMoreMove);
                break;
            default:
                hero?.MoveLeft(checkMoreMove);
                break;
        }
    }

    /// <summary>Pointer up: the next touch may swipe again.</summary>
    public void InputButtonUp()
    {
        firstSwipe = false;
        oldSwipe = "";
    }

    /// <summary>The pending single tap expired.</summary>
    public void ResetDoubleTap() => oldTap = NoTap;
}
