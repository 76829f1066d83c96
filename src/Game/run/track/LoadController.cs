using Zorvalee.Engine.Core;
using Zorvalee.Engine.Scenes;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Menu.Startup;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Track;

/// <summary>
/// The loading scene's driver: registers the pools, builds the terrain pool over physics steps while a
/// progress bar fills and shifts colour (the runner templates are made beside it), closes the transition panel and loads the game scene in the background.
/// </summary>
public sealed class LoadController : Behaviour
{
    public string nameSceneLoad = "MainGame";

    public GameObject? poolTerrains;

    public GameObject? poolOthers;

    /// <summary>The bar's fill image.</summary>
    public Image? imgProgress;

    public Color colorStart = new(0.96f, 0.52f, 0.12f);

    public Color colorEnd = new(0.3f, 0.85f, 0.35f);

    /// <summary>The transition panel that closes over the screen when loading is done.</summary>
    public GameObject? effectPanel;

    /// <summary>The bar's last shown fill, 0 to 1.</summary>
    public float shownFill;

    /// <summary>The background load of the next scene, once started.</summary>
    public SceneLoad? sceneLoad;

    protected override void Start() => CallStart();

    // The runner templates are made a runner a physics step while the loading screen shows before the pool starts (and
    // beside its blocks if they take longer), so the game scene finds them made.
    protected override void FixedUpdate()
    {
        if (_building && !RunnerTemplates.IsBuilt)
        {
            RunnerTemplates.BuildNext();
        }
    }

    [NonSerialized] private bool _building;

    /// <summary>Registers the pools and starts building after a short pause (the loading screen shows first).</summary>
    public void CallStart()
    {
        if (!EngineObject.IsNull(poolTerrains))
        {
            Modules.poolTerrains = poolTerrains;
        }
        if (!EngineObject.IsNull(poolOthers))
        {
            Modules.poolOthers = poolOthers;
        }
        SetProgress(0f);
        _building = true;
        Invoke(nameof(CallRun), TrackTuning.LoadStartDelay);
    }

    public void CallRun()
    {
        // The pool lives across loads: a second visit finds it built and must not build a second set of blocks.
        if (Pool is { IsBuilt: false } pool)
        {
            pool.CallStart();
        }
        Invoke(nameof(CheckProgress), TrackTuning.LoadPollRate);
    }

    public void CheckProgress()
    {
        var pool = Pool;
        var fill = pool?.GetPercent() ?? 1f;
        SetProgress(fill);
        if (fill < 1f || !RunnerTemplates.IsBuilt)
        {
            Invoke(nameof(CheckProgress), TrackTuning.LoadPollRate);
            return;
        }
        if (!EngineObject.IsNull(effectPanel))
        {
            effectPanel.SetActive(true);
            effectPanel.GetComponent<RunEffectPanel>()?.ClosePanel();
        }
        Invoke(nameof(NextScene), TrackTuning.LoadFinishDelay);
    }

    public void NextScene()
    {
        CancelInvoke();
        sceneLoad = SceneManager.LoadSceneAsync(nameSceneLoad);
    }

    private CreatePoolTerrains? Pool => EngineObject.IsNull(poolTerrains) ? null : poolTerrains.GetComponent<CreatePoolTerrains>();

    private void SetProgress(float fill)
    {
        shownFill = Math.Clamp(fill, 0f, 1f);
        if (imgProgress != null)
        {
            imgProgress.fillAmount = shownFill;
            imgProgress.color = Color.Lerp(colorStart, colorEnd, shownFill);
        }
    }
}
