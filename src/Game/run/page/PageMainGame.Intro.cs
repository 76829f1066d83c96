/*
 * Builds the menu's runner and chaser and carries both through the intro into play.
 * CreateCharacters replaces the two objects, SetupCharacterStart sets where each must walk and
 * raises mesAniStart, and RunIntro moves them one step per call until the intro time is used up,
 * then switches the state to play and opens the run's HUD. The target points, timeAniStart and
 * runTimeAniStart link these steps, so SetupCharacterStart has to come before RunIntro.
 */
using System.Numerics;
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.Ghost;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Page;

public sealed partial class PageMainGame
{
    /// <summary>Height above the ground the runner is created at, so it settles onto the track.</summary>
    public const float HeroDropHeight = 0.3f;

    /// <summary>Raised by the end of the intro camera move ("TriPlay"): the runner and the chaser take their places.</summary>
    public void StartMainGame() => SetupCharacterStart();

    public void SetupCharacterStart()
    {
        Modules.statusGame = StatusGame.start;
        // CreateCharacters can still end without a runner when no template matches the selected
        // code, hence the null check further down.
        if (runner == null)
        {
            CreateCharacters();
        }
        var hero = runner;
        timeAniStart = 0f;
        if (hero != null)
        {
            var heroObject = hero.gameObject;
            // Takes off the board model that CreateCharacters attached under the same "Skis" name.
            Modules.RemoveModelUseItem(heroObject.transform, "Skis");
            // Read before the move to the show point below: the runner jumps there and walks back
            // to this place. In the other order the target would be the show point itself.
            pointHeroTarget = heroObject.transform.Position;
            if (hero.page?.ShowPoint is { } show)
            {
                heroObject.transform.Position = new Vector3(show.X, Modules.pointHeroTerrain, show.Z);
            }
            hero.page?.HideMenuObjects();
            // One second of intro when the animation plays; with 0 the first RunIntro call already
            // ends it.
            timeAniStart = hero.page?.PlayIntroAnimation() == true ? 1f : 0f;
        }
        runTimeAniStart = 0f;
        mesAniStart = true;

        if (Alive(createEnemyLeft))
        {
            var chaser = createEnemyLeft!.GetComponent<IPageChaser>();
            chaser?.PlayRun();
            // Only X and Z come from the run position; the chaser keeps its current height.
            var run = chaser?.RunPosition ?? pointStartEnemyLeft;
            pointEnemyLeftTarget = new Vector3(run.X, createEnemyLeft.transform.Position.Y, run.Z);
        }
    }

    // The intro: both walk to their places, then the run begins.
    private void RunIntro(float deltaTime)
    {
        var step = IntroMoveSpeed * deltaTime;
        if (runner is { } hero)
        {
            var t = hero.gameObject.transform;
            t.Position = MathUtil.MoveTowards(t.Position, pointHeroTarget, step);
        }
        // CreateCharacters parks the target at Y -1000, which fails this test, so a chaser without
        // a real target stays where it is.
        if (Alive(createEnemyLeft) && pointEnemyLeftTarget.Y > -999f)
        {
            var t = createEnemyLeft!.transform;
            t.Position = MathUtil.MoveTowards(t.Position, pointEnemyLeftTarget, step);
        }
        runTimeAniStart += deltaTime;
        // Time ends the intro, not arrival. A runner still short of its target is therefore put on
        // it below; the chaser is left to ReStart.
        if (runTimeAniStart < timeAniStart)
        {
            return;
        }

        mesAniStart = false;
        if (runner is { } placed)
        {
            placed.gameObject.transform.Position = pointHeroTarget;
        }
        Modules.statusGame = StatusGame.play;
        GhostRace.RunStarted(terrainController);
        SetShown(containUIPlay, true);

        CreateButtonItemBuys();
        SetupCharacterPlay();
        Invoke(nameof(CheckAvatarEnemy), 1f);
        SetShown(panelMissions, false);
        SetShown(panelChallenge, false);
        bridge?.SetMissionPanel(false);

        // Any value but "YES" gives the normal start with missions. "YES" shows the guide with the
        // head start locked, or, while viewing online, is set to "NO" and shows neither.
        if (Modules.gameGuide != "YES")
        {
            ShowMissionsChallenge();
            bridge?.ShowMissionDetail();
        }
        else if (!Modules.startViewOnline)
        {
            Modules.SetAllowHoverbike(false);
            SetShown(panelGameGuide, true);
            Modules.distanceEnemy = 2;
        }
        else
        {
            Modules.gameGuide = "NO";
        }
    }

    /// <summary>The runner leaves menu mode and the chaser falls in behind it.</summary>
    public void SetupCharacterPlay()
    {
        runner?.page?.SetupPlay();
        if (Alive(createEnemyLeft))
        {
            createEnemyLeft!.GetComponent<IPageChaser>()?.ReStart();
        }
    }

    /// <summary>A fresh runner (the selected one, on its selected board) and chaser in the menu.</summary>
    public void CreateCharacters()
    {
        if (Alive(parentCam))
        {
            parentCam!.transform.Position = new Vector3(0f, Modules.pointHeroTerrain, 0f);
        }

        if (Alive(Modules.mainCharacter))
        {
            // Goes through the old link, so it must run before the object is destroyed and _runner
            // is cleared.
            _runner?.page?.RemoveShadow();
            GameObject.DestroyImmediate(Modules.mainCharacter);
        }
        // Cleared before the lookup, so that a failed match leaves no runner instead of references
        // to the destroyed one.
        Modules.mainCharacter = null;
        Modules.heroController = null;
        _runner = null;

        // The first live template with the selected id wins. Without a match the runner and board
        // are skipped, but the chaser is still built.
        var template = Modules.GetHeroList().FirstOrDefault(h => Alive(h) && HeroId(h) == Modules.codeHeroUse);
        if (template != null)
        {
            var parent = Alive(containMainGame) ? containMainGame!.transform : null;
            var hero = GameObject.Instantiate(template, parent);
            hero.SetActive(true);
            hero.transform.Position = new Vector3(0f, Modules.pointHeroTerrain + HeroDropHeight, 0f);
            Modules.mainCharacter = hero;
            Modules.heroController = hero.GetComponent<IHeroController>();
            _runner = new RunnerLink(hero);
            _runner.page?.ShowMenuIdle();
            // A model without a page component has no ShowMenuIdle, so its animator is triggered
            // directly.
            if (_runner.page == null)
            {
                hero.GetComponentInChildren<Animator>(true)?.SetTrigger("ActionMenu");
            }

            var skis = Modules.listSkisUse.FirstOrDefault(s => Alive(s) && s.name == Modules.codeSkisUse);
            if (skis != null)
            {
                if (_runner.page != null)
                {
                    _runner.page.mySkis = skis;
                }
                Modules.SetModelUseItem(hero.transform, HeroBody(hero), skis, "Skis", true);
            }
        }

        if (Alive(createEnemyLeft))
        {
            GameObject.DestroyImmediate(createEnemyLeft!);
        }
        createEnemyLeft = null;
        // Y -1000 marks "no target yet" for RunIntro until SetupCharacterStart sets a real one.
        pointEnemyLeftTarget = new Vector3(0f, -1000f, 0f);
        if (Alive(enemyLeft))
        {
            var parent = Alive(containMainGame) ? containMainGame!.transform : null;
            createEnemyLeft = GameObject.Instantiate(enemyLeft!, parent);
            createEnemyLeft.SetActive(true);
            createEnemyLeft.transform.Position = pointStartEnemyLeft + new Vector3(0f, Modules.pointHeroTerrain, 0f);
            createEnemyLeft.GetComponent<IPageChaser>()?.PlayIdle();
        }
    }

    /// <summary>The pet selection chose another runner: rebuild it the same way.</summary>
    public void CreatePets() => CreateCharacters();

    /// <summary>
    /// Templates without an IPageRunner, or with a null id, are matched by object name.
    /// </summary>
    private static string HeroId(GameObject hero) => hero.GetComponent<IPageRunner>()?.HeroId ?? hero.name;

    private static string HeroBody(GameObject hero) => hero.GetComponent<IPageRunner>()?.CodeBody ?? "";
}
