using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Physics;
using Zorvalee.Game.Rewards.Achievements;

namespace Zorvalee.Game.Run.State;

public static partial class Modules
{
    private static readonly string[] _guideTextIds =
    {
        "Swipe Left", "Swipe Right", "Swipe Up", "Swipe Down", "Double tap to use the cart", "Tap the button to use the plane",
    };

    /// <summary>Prepares a new run: counters, power-ups, in-run panels and the swipe guide.</summary>
    public static void ResetGame()
    {
        statusGame = StatusGame.menu;
        startBonusRoad = false;
        speedGame = 0.78f;
        speedAddMoreUse = 1f;

        timePlayer = 0;
        runDistance = 0f;
        coinPlayer = 0;
        enemyHit = 0;
        scorePlayer = 0f;
        xPointPlayer = 1;
        numberXpoint = 1;
        ClearPowerUps();
        allowUseHoverbike = true;
        distanceEnemy = 1;
        timeSaveMe = 0;
        totalMysteryBox = 0;
        pitchCoin = 0.95f;
        oldTime = 0f;
        showScorePlay = false;
        runGameOverEffect = false;
        getPointFirst = false;

        ResetMissions();
        ResetChallenge();

        Hide(panelCrackGlass);
        Hide(panelHighScoreNow);
        Hide(panelViewEnemy);
        Hide(panelBonus);
        Hide(panelBGEffectBonus);
        Hide(panelTextEffectBonus);
        Hide(panelTextEffectWinLose);
        Hide(parentResultOnline);

        if (gameGuide == "YES" && Alive(panelGameGuide))
        {
            stepGuide = 0;
            foreach (var child in panelGameGuide!.transform.Children)
            {
                child.gameObject.SetActive(true);
            }
            var text = ChildObject(panelGameGuide, "TextGuide");
            if (text != null)
            {
                widgets?.SetText(text, GuideText(0));
            }
            var arrow = ChildObject(panelGameGuide, "ArrowGuide");
            if (arrow != null)
            {
                arrow.transform.LocalRotation = Quaternion.Identity;
            }
            var icon = ChildObject(panelGameGuide, "IconItemBuy");
            if (icon != null)
            {
                widgets?.SetImageEnabled(icon, false);
            }
        }

        if (Alive(containButtonBuy))
        {
            foreach (var child in containButtonBuy!.transform.Children.ToArray())
            {
                GameObject.Destroy(child.gameObject);
            }
        }

        hooks.updateXpPoint?.Invoke();
        hooks.resetAllItems?.Invoke();
        startViewOnline = false;
    }

    /// <summary>Prepares the revived run after a continue.</summary>
    public static void RebornGame()
    {
        statusGame = StatusGame.play;
        speedAddMoreUse = 1f;
        ClearPowerUps();
        distanceEnemy = 2;
        timeSaveMe += 1;
        Hide(panelCrackGlass);
        runGameOverEffect = false;
        getPointFirst = false;
    }

    /// <summary>Key price of the next continue in this run: 1, 2, 4, 8...</summary>
    public static int ContinuePrice() => 1 << Math.Clamp(timeSaveMe, 0, 30);

    /// <summary>
    /// The continue. Paid with keys when <paramref name="keyRequired"/>, free after a rewarded video.
    /// False, with nothing changed, when the keys do not cover the price.
    /// </summary>
    public static bool HandleReborn(bool keyRequired)
    {
        var cost = ContinuePrice();
        if (keyRequired && totalKey < cost)
        {
            return false;
        }

        var hero = FindHeroController();
        hero?.ClearCrash();
        if (keyRequired)
        {
            totalKey -= cost;
        }
        SaveKey();

        hero?.ResetItemUse();
        RebornGame();
        hero?.ReStart();
        PlayParticle(parReborn);
        PlayAudioClipFree(audioParReborn, false);

        ClearAroundRunner();

        hooks.restartEnemy?.Invoke(false);
        hero?.SetStatusRun();
        return true;
    }

    /// <summary>
    /// Banks a run that ends here, wherever it ends (game over, home from pause, quit from the pause page): ad
    /// pacing, the resume point, the run's coins (stored at once) and a better score as the best. True when the
    /// score is a new best.
    /// </summary>
    public static bool BankRun()
    {
        CheckShowAds();
        UpdateIndexRunTerrain();
        // The achievement counters reach the store in the coins' save.
        AchievementCounters.EndRun(RoundToInt(scorePlayer));
        totalCoin += coinPlayer;
        SaveCoin();
        bool newBest = TryRecordBest(scorePlayer);
        hooks.runBanked?.Invoke(newBest);
        hooks.scoreBanked?.Invoke(RoundToInt(scorePlayer), newBest);
        return newBest;
    }

    /// <summary>Ends the run for good: accounting, then the high-score page, the mystery box or the menu.</summary>
    public static void HandleGameOver()
    {
        showScorePlay = true;
        bool newBest = BankRun();
        FindHeroController()?.ClearCrash();

        if (newBest)
        {
            ShowMainGameContainer();
            MainGamePage()?.ShowHighScorePage();
            CountMissionAttempt();
        }
        else if (indexMissionEach > 0)
        {
            nextPageOpenBox = "ShowAchievement";
            ShowMainGameContainer();
            if (statusGame == StatusGame.over)
            {
                MainGamePage()?.OpenMysteryBox(indexMissionEach);
            }
        }
        else
        {
            ShowMainGameContainer();
            // Straight back to the menu: the menu sums the run up on its card.
            hooks.plainRunEnded?.Invoke();
            if (statusGame == StatusGame.over)
            {
                MainGamePage()?.PageLoadFromGame();
            }
            CountMissionAttempt();
        }
    }

    /// <summary>Interstitial pacing at each run end: with the default of 2, every second run end asks for one.</summary>
    public static void CheckShowAds()
    {
        if (runTimeShowInterstitial < timeShowInterstitial - 1)
        {
            runTimeShowInterstitial++;
            return;
        }
        runTimeShowInterstitial = 0;
        hooks.showInterstitial?.Invoke();
    }

    /// <summary>Stores where the terrain should resume next time.</summary>
    public static void UpdateIndexRunTerrain()
    {
        if (hooks.getTerrainResumePoint == null)
        {
            return;
        }
        var point = hooks.getTerrainResumePoint();
        if (RoundToInt(point.Y) < 0)
        {
            return;
        }
        indexTypeTerrain = RoundToInt(point.X);
        indexRunTerrain = RoundToInt(point.Y);
        pointRunTerrain = point.Z;
        pointHeroTerrain = point.W;
        listCodeTerrain = hooks.getTerrainCodeList?.Invoke() ?? "";
        SaveIndexTypeTerrain();
        SaveIndexRunTerrain();
        SavePointRunTerrain();
        SavePointHeroTerrain();
        SaveCodeRunTerrain();
    }

    /// <summary>Duration range (seconds) of a power-up at its current upgrade level.</summary>
    public static Vector2 GetTimeItemUse(TypeItems codeItem)
    {
        var (range, level) = codeItem switch
        {
            TypeItems.sneaker => (timeUsePower, levelUpgradePower),
            TypeItems.magnet => (timeUseMagnet, levelUpgradeMagnet),
            TypeItems.jetpack => (timeUseRocket, levelUpgradeRocket),
            TypeItems.xpoint => (timeUseXPoint, levelUpgradeXPoint),
            TypeItems.hoverbike => (timeUseCable, levelUpgradeCable),
            _ => (timeUseSkis, levelUpgradeSkis),
        };
        var add = timeAddPerLevel * RunLevel(codeItem, level);
        return new Vector2(range.X + add, range.Y + add);
    }

    /// <summary>Number of physics steps in <paramref name="seconds"/> (rounded up).</summary>
    public static int SecondsToTimePerFrame(int seconds)
    {
        // 0.02 has no exact binary form: without the tolerance one second would come out as 51 steps.
        var steps = seconds / (double)Time.fixedDeltaTime;
        return (int)Math.Ceiling(steps - 1e-4);
    }

    /// <summary>
    /// Decimal parser for stored values: no sign and no checks, other characters add their code distance
    /// from '0' as they come. "" is 0.
    /// </summary>
    public static int IntParseFast(string value)
    {
        var result = 0;
        foreach (var c in value)
        {
            result = unchecked((result * 10) + (c - '0'));
        }
        return result;
    }

    /// <summary>Locks or unlocks the head-start buy button.</summary>
    public static void SetAllowHoverbike(bool valueSet)
    {
        if (allowUseHoverbike == valueSet)
        {
            return;
        }
        allowUseHoverbike = valueSet;
        if (!Alive(containButtonBuy))
        {
            return;
        }
        foreach (var child in containButtonBuy!.transform.Children)
        {
            if (child.gameObject.GetComponent<IRunBuyButton>() is { codeItem: TypeItems.headStart })
            {
                ChildObject(child.gameObject, "IconLock")?.SetActive(!valueSet);
            }
        }
    }

    /// <summary>Re-texts the swipe guide in the current language.</summary>
    public static void UpdateLanguageForGuide()
    {
        if (!Alive(panelGameGuide))
        {
            return;
        }
        var text = ChildObject(panelGameGuide!, "TextGuide");
        if (text != null)
        {
            widgets?.SetText(text, GuideText(stepGuide));
        }
    }

    private static IHeroController? FindHeroController()
    {
        if (heroController == null && Alive(mainCharacter))
        {
            heroController = mainCharacter!.GetComponent<IHeroController>();
        }
        return heroController;
    }

    private static string GuideText(int step)
    {
        var id = _guideTextIds[Math.Clamp(step, 0, _guideTextIds.Length - 1)];
        return hooks.guideText?.Invoke(id) ?? id;
    }

    private static void ShowMainGameContainer()
    {
        PlayAudioClipFree(audioButton, false);
        if (Alive(containMainGame))
        {
            containMainGame!.SetActive(true);
        }
        Hide(containAchievement);
    }

    private static IMainGamePage? MainGamePage()
    {
        if (!Alive(containMainGame))
        {
            return null;
        }
        return containMainGame!.transform.Find("CamContent")?.gameObject.GetComponent<IMainGamePage>();
    }

    // The continue's clearing: barriers and items near the runner go back to their pools.
    private static void ClearAroundRunner()
    {
        var runner = heroController?.gameObject ?? mainCharacter;
        if (!Alive(runner))
        {
            return;
        }
        var overlap = hooks.overlapSphere ?? PhysicsOverlap;
        foreach (var hit in overlap(runner!.transform.Position, rangeReborn * speedGame).ToList())
        {
            if (!Alive(hit))
            {
                continue;
            }
            if (hit.GetComponent<IBarrierPart>() is { } part)
            {
                if (part.parentBarrier is { } barrier && !barrier.IsDestroyed && !part.neverDestroy)
                {
                    part.ResetParentBarrier();
                    barrier.SetActive(false);
                }
            }
            else if (hit.GetComponent<ITrackItem>() is { } item
                && item.typeItem is not (TypeItems.nextGate or TypeItems.startTunner or TypeItems.endTunner))
            {
                item.ResetItem();
                hit.SetActive(false);
            }
        }
    }

    private static IEnumerable<GameObject> PhysicsOverlap(Vector3 center, float radius) =>
        Physics.OverlapSphere(center, radius, queryTriggerInteraction: QueryTriggerInteraction.Collide).Select(c => c.gameObject);

    private static bool Alive(GameObject? go) => !EngineObject.IsNull(go);

    private static void Hide(GameObject? go)
    {
        if (Alive(go))
        {
            go!.SetActive(false);
        }
    }

    private static GameObject? ChildObject(GameObject parent, string name) => parent.transform.Find(name)?.gameObject;

    // Particles are plain objects for now: re-showing one restarts it, and any "Play" receiver runs.
    private static void PlayParticle(GameObject? particle)
    {
        if (!Alive(particle))
        {
            return;
        }
        particle!.SetActive(false);
        particle.SetActive(true);
        particle.SendMessage("Play");
    }

    private static int RoundToInt(float value) => (int)MathF.Round(value);
}
