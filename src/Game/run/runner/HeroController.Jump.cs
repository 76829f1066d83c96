using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Physics;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Runner;

public sealed partial class HeroController
{
    /// <summary>Margin above the power height a roof must leave for the power jump.</summary>
    private const float PowerRoofMargin = 3.6f;

    /// <summary>Swipe up. With <paramref name="checkMoreMove"/> an input arriving while it cannot jump is queued.</summary>
    public void MoveUp(bool checkMoreMove)
    {
        if (Modules.statusGame != StatusGame.play || Modules.useFire)
        {
            return;
        }
        // Until the landing the jump counts as under way, so a swipe up in the air is kept for the landing.
        if (mesStartBack || mesStartJump || !doneJumpHero || !CheckAniAllowJump())
        {
            if (checkMoreMove)
            {
                addMoreMove = 3;
            }
            return;
        }
        if (GuideActive && Modules.stepGuide == 2)
        {
            SetGuideStep(3, 90f);
        }

        Modules.PlayAudioClipFree(Modules.audioSwipeUp, false);
        JumpHero();

        var mode = RunModes.Of(typeAniRun);
        if ((Modules.usePower ? mode?.PowerJump : mode?.Jump) is { } jump)
        {
            CallAniNew(jump);
        }
        statusHero = StatusHero.jump;
    }

    /// <summary>Starts a rise: a normal or power jump, or the climb of a trampoline, rocket, cable or bonus leap.</summary>
    public void JumpHero()
    {
        RemoveForceHero(true);
        ResetDown(false, false);
        checkFalling = false;
        var p = transform.Position;
        if (!mesStartMove && !mesStartJump && !mesStartBack)
        {
            oldPointBefore = new Vector3(LaneX, p.Y, 0f);
        }

        var body = rigidbodyHero;
        if (body != null)
        {
            body.isKinematic = false;
        }
        countTimeFallNormal = 0f;
        speedJump = numSpeedAct * speedJumpNormal;
        timeLerpJump = 1f;
        maxHeightJump = p.Y + jumpNormalHeight;

        bool special = true;
        if (Modules.statusGame == StatusGame.bonusEffect && !overBonusRoad)
        {
            speedJump = numSpeedAct * speedJumpBonus;
            timeLerpJump = 0.02f;
            maxHeightJump = jumpBonusHeight;
            Modules.startBonusRoad = false;
            if (!EngineObject.IsNull(Modules.panelBGEffectBonus))
            {
                Modules.panelBGEffectBonus.SetActive(true);
                Modules.widgets?.SetTrigger(Modules.panelBGEffectBonus, "TriOpen");
            }
        }
        else if (Modules.useJumper)
        {
            speedJump = numSpeedAct * speedJumpJumper;
            timeLerpJump = 0.03f;
            maxHeightJump = jumpJumperHeight;
            countTimeFallJumper = 0f;
            Modules.PlayAudioClipFree(Modules.audioTrapoline, false);
        }
        else if (Modules.useRocket)
        {
            speedJump = numSpeedAct * speedJumpRocket;
            timeLerpJump = 0.02f;
            maxHeightJump = jumpRocketHeight;
            Modules.PlayAudioClipFree(Modules.audioRocket, false);
        }
        else if (Modules.useCable)
        {
            speedJump = numSpeedAct * speedJumpCable;
            timeLerpJump = 0.02f;
            maxHeightJump = jumpCableHeight;
            Modules.PlayAudioClipFree(Modules.audioCable, false);
        }
        else
        {
            special = false;
            if (Modules.usePower)
            {
                if (!RaycastUp(out var roof) || roof.point.Y > p.Y + jumpPowerHeight + PowerRoofMargin)
                {
                    speedJump = numSpeedAct * speedJumpPower;
                    maxHeightJump = p.Y + jumpPowerHeight;
                }
                countTimeFallPower = 0f;
            }
        }
        if (special && body != null)
        {
            body.isKinematic = true;
        }

        doneJumpHero = false;
        if (body != null)
        {
            body.useGravity = false;
            body.interpolation = RigidbodyInterpolation.None;
        }
        addMoreMove = 0;
        mesStartJump = true;
        timeBeginJump = 1f;
        var cam = CameraFollow;
        if (cam != null)
        {
            cam.timeFollow = FlightActive ? timeLerpJump * p.Y : timeLerpJump;
        }
    }

    /// <summary>Moves the runner up towards the jump's target height, slowing down as it climbs; called every frame.</summary>
    public void RunJumpHero()
    {
        if (Modules.statusGame == StatusGame.flyScene)
        {
            mesStartJump = false;
        }
        if (!mesStartJump)
        {
            return;
        }
        // The rise slows as the jump goes on: 0.01 a frame at 60 frames a second, scaled by the frame's time so a
        // jump is as high and as long at 30 or 144 frames a second.
        timeBeginJump = MathF.Min(timeBeginJump + RiseSlowingPerSecond * Time.deltaTime, 1.5f);
        var p = transform.Position;
        float y = MathUtil.MoveTowards(p.Y, maxHeightJump, speedJump / timeBeginJump * Time.deltaTime);
        transform.Position = new Vector3(p.X, y, p.Z);
        if (FlightActive && y < maxHeightJump)
        {
            var cam = CameraFollow;
            if (cam != null)
            {
                cam.timeFollow = timeLerpJump * y;
                cam.pitch = MathF.Max(0f, cam.pitch - 70f * Time.deltaTime);
            }
        }
        if (y == maxHeightJump)
        {
            SetFallJumpHero();
        }
    }

    private const float RiseSlowingPerSecond = 0.01f * 60f;

    /// <summary>At the top of a rise: hovers as long as the jump kind wants, then starts the fall. Called every frame while at the top.</summary>
    public void SetFallJumpHero()
    {
        if (handleJumpSkisWall != 0)
        {
            handleJumpSkisWall = 0;
            GetCollWhenBack();
            if (!mesStartBack)
            {
                BackHero(0.5f);
                doneMoveLeftRight = true;
                stopMoveLeftRight = true;
            }
            return;
        }
        RemoveSpeedSlow();
        if (FlightTimerShown())
        {
            return;
        }
        if (Modules.statusGame == StatusGame.bonusEffect)
        {
            bool held = true;
            OnBonusLeapTop(ref held);
            if (held)
            {
                return;
            }
        }
        if (Modules.useJumper && countTimeFallJumper < timeFallJumper)
        {
            countTimeFallJumper += Time.deltaTime;
            return;
        }
        if (Modules.usePower && countTimeFallPower < timeFallPower)
        {
            countTimeFallPower += Time.deltaTime;
            return;
        }

        if (countTimeFallNormal <= 0f)
        {
            SetAniFalling();
            CameraResetFollow();
        }
        if (countTimeFallNormal < timeFallNormal)
        {
            countTimeFallNormal += Time.deltaTime;
            return;
        }
        mesStartJump = false;
        checkFalling = true;
        SetRigibodyNormal();
        oldPointBefore.X = LaneX;
        AddForceHero(7f);
        if (Modules.useJumper)
        {
            RemoveJumperItem(true);
        }
        if (Modules.useRocket)
        {
            RemoveRocketItem(true);
        }
        if (Modules.useCable)
        {
            RemoveCableItem(true);
        }
    }

    // The rocket and the cable ride keep the runner up for as long as their timer panel is on screen.
    private bool FlightTimerShown()
    {
        if (!Modules.useRocket && !Modules.useCable)
        {
            return false;
        }
        var container = Modules.containMesItems;
        if (EngineObject.IsNull(container))
        {
            return false;
        }
        var t = container.transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            if (t.GetChild(i).gameObject.GetComponent<IItemTimerPanel>() is { codeItemNow: TypeItems.jetpack or TypeItems.hoverbike })
            {
                return true;
            }
        }
        return false;
    }

    private float LaneX => moveLeftRight * numberLaneOld;

    /// <summary>The bonus-road sequence at the top of its leap; <paramref name="held"/> false lets the descent go on.</summary>
    partial void OnBonusLeapTop(ref bool held);
}
