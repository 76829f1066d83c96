using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;

namespace Zorvalee.Game.Run.Page;

/// <summary>
/// One countdown number. Its animation (on real time, the game being frozen) raises <see cref="UpdateValueCount"/>
/// once per count; at zero the game runs again, the message hides and the number goes away.
/// </summary>
public sealed class UpdateCountTime : Behaviour
{
    public GameObject? parentMe;
    public int timeBegin = 3;
    public Text? myText;

    protected override void Start() => Show();

    public void UpdateValueCount()
    {
        timeBegin--;
        Show();
        if (timeBegin > 0)
        {
            return;
        }
        Time.timeScale = 1f;
        if (!EngineObject.IsNull(parentMe))
        {
            parentMe.SetActive(false);
        }
        GameObject.DestroyImmediate(gameObject);
    }

    private void Show()
    {
        var text = EngineObject.IsNull(myText) ? GetComponent<Text>() : myText;
        if (text != null)
        {
            text.text = PageMainGame.Number(timeBegin);
        }
    }
}
