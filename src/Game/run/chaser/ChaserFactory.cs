using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Run.Chaser;

/// <summary>Builds the chaser: model, animator with its controller, and the <see cref="EnemyController"/>.</summary>
public static class ChaserFactory
{
    /// <summary>
    /// A hidden chaser to copy from (the in-game page's chaser template). The animator sits on the root so it keeps
    /// running while the chaser's model (the root's children) is hidden far behind the runner.
    /// </summary>
    public static GameObject Create(int lookId = 0)
    {
        var root = new GameObject("DogCatcher");
        // Hidden before anything is attached, so the template itself never registers or runs.
        root.SetActive(false);
        ChaserModel.Build(root, lookId);
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = ChaserAnimation.Controller;
        var chaser = root.AddComponent<EnemyController>();
        chaser.anim = animator;
        chaser.lookId = lookId;
        ChaserSounds.Register();
        return root;
    }
}
