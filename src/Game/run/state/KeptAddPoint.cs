using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Run.State;

/// <summary>
/// A floating "+N" copy that hides itself when its time is up and waits under its parent for the next one, so a
/// multiplier pick-up builds no label in the middle of a run.
/// </summary>
public sealed class KeptAddPoint : Behaviour
{
    /// <summary>The template the copy was made from.</summary>
    public GameObject? template;

    private float _hideAt;

    /// <summary>Shows the copy for <paramref name="seconds"/> of game time from now.</summary>
    public void ShowFor(float seconds)
    {
        _hideAt = Time.time + seconds;
        gameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (Time.time >= _hideAt)
        {
            gameObject.SetActive(false);
        }
    }
}
