using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Data;

namespace Zorvalee.Game.Menu.Startup;

/// <summary>
/// The menu scene's opening: the first visit of a launch plays the title animation (which switches the title
/// page on through <see cref="LoadGame"/>); later visits switch everything on at once.
/// </summary>
public sealed class LoadingScreen : Behaviour, ILoadingScreen
{
    public List<GameObject> objectToEnable = new();
    public Animator? animTitle;
    public GameObject? barObj;

    protected override void Start()
    {
        if (StaticData.isTitleAnimated)
        {
            LoadGame();
            return;
        }
        if (animTitle != null)
        {
            animTitle.gameObject.SetActive(true);
            animTitle.enabled = true;
        }
        if (!EngineObject.IsNull(barObj))
        {
            barObj.SetActive(false);
        }
    }

    public void LoadGame()
    {
        foreach (var go in objectToEnable)
        {
            if (!EngineObject.IsNull(go))
            {
                go.SetActive(true);
            }
        }
    }
}
