using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Run.Page;

/// <summary>
/// The page's handle on the runner object. Input goes through <see cref="IPageRunner"/> when the runner implements
/// it, otherwise by operation name on the runner object, so a runner written against the names alone still steers.
/// </summary>
public sealed class RunnerLink
{
    public RunnerLink(GameObject runner)
    {
        gameObject = runner;
        page = runner.GetComponent<IPageRunner>();
    }

    public GameObject gameObject { get; }

    /// <summary>The runner's page-facing side, or null when it has none.</summary>
    public IPageRunner? page { get; }

    public bool IsAlive => !EngineObject.IsNull(gameObject);

    public void MoveLeft(bool checkMoreMove) => Send(r => r.MoveLeft(checkMoreMove), "MoveLeft", checkMoreMove);

    public void MoveRight(bool checkMoreMove) => Send(r => r.MoveRight(checkMoreMove), "MoveRight", checkMoreMove);

    public void MoveUp(bool checkMoreMove) => Send(r => r.MoveUp(checkMoreMove), "MoveUp", checkMoreMove);

    public void MoveDown(bool checkMoreMove) => Send(r => r.MoveDown(checkMoreMove), "MoveDown", checkMoreMove);

    public void UseSkis() => Send(r => r.UseSkis(), "UseSkis", null);

    private void Send(Action<IPageRunner> typed, string name, object? arg)
    {
        if (!IsAlive)
        {
            return;
        }
        if (page != null)
        {
            typed(page);
            return;
        }
        gameObject.SendMessage(name, arg, false);
    }
}
