using Zorvalee.Engine.Core;
using Zorvalee.Engine.Scenes;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Track;

/// <summary>
/// The loading scene's driver: registers the pools, builds the terrain pool over physics steps while a
/// progress bar fills and shifts colour, then opens the game scene.
/// </summary>
public sealed class LoadController : Behaviour
{
    public GameObject? poolTerrains;

    public GameObject? poolOthers;

    /// <summary>The bar's fill image.</summary>
    public Image? progressBar;

    public Color colorStart = new(0.95f, 0.35f, 0.2f);

    public Color colorEnd = new(0.3f, 0.85f, 0.35f);

    /// <summary>Shown over the bar when loading is done.</summary>
    public GameObject? effectPanel;

    public string nameSceneLoad = "MainGame";

    /// <summary>The bar's last shown fill, 0 to 1.</summary>
    public float shownFill;

    protected override void Start() => CallStart();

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
        Invoke("CallRun", TrackTuning.LoadStartDelay);
    }

    public void CallRun()
    {
        Pool?.CallStart();
        Invoke("CheckProgress", TrackTuning.LoadPollRate);
    }

    public void CheckProgress()
    {
        var pool = Pool;
        var fill = pool?.GetPercent() ?? 1f;
        SetProgress(fill);
        if (fill < 1f)
        {
            Invoke("CheckProgress", TrackTuning.LoadPollRate);
            return;
        }
        effectPanel?.SetActive(true);
        Invoke("NextScene", TrackTuning.LoadFinishDelay);
    }

    public void NextScene()
    {
        CancelInvoke();
        SceneManager.LoadScene(nameSceneLoad);
    }

    private CreatePoolTerrains? Pool => EngineObject.IsNull(poolTerrains) ? null : poolTerrains!.GetComponent<CreatePoolTerrains>();

    private void SetProgress(float fill)
    {
        shownFill = fill;
        if (progressBar != null)
        {
            progressBar.fillAmount = fill;
            progressBar.color = Color.Lerp(colorStart, colorEnd, fill);
        }
    }
}
