using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Animation;

/// <summary>
/// Steps every enabled animator once per frame, after behaviours' updates, delayed calls and routines and
/// before late updates, in the order the animators were enabled.
/// </summary>
public sealed class AnimatorSystem : IEngineSystem
{
    private static AnimatorSystem? _instance;
    private readonly List<Animator> _animators = new();
    private readonly List<Animator> _batch = new();

    private AnimatorSystem()
    {
    }

    /// <summary>The animator system, added to the world's systems on first use.</summary>
    public static AnimatorSystem Instance => _instance ??= World.AddSystem(new AnimatorSystem());

    /// <inheritdoc />
    public int Order => 100;

    /// <summary>Animators currently stepped.</summary>
    public int Count => _animators.Count;

    internal void Register(Animator a)
    {
        if (!a.registered)
        {
            a.registered = true;
            _animators.Add(a);
        }
    }

    internal void Unregister(Animator a)
    {
        if (a.registered)
        {
            a.registered = false;
            _animators.Remove(a);
        }
    }

    /// <inheritdoc />
    public void FixedStep()
    {
    }

    /// <inheritdoc />
    public void EarlyUpdate()
    {
    }

    /// <inheritdoc />
    public void Update()
    {
        // Event handlers may enable or disable animators; the batch keeps this frame's set stable.
        _batch.Clear();
        for (int i = 0; i < _animators.Count; i++)
        {
            _batch.Add(_animators[i]);
        }
        for (int i = 0; i < _batch.Count; i++)
        {
            var a = _batch[i];
            if (!a.registered || a.IsDestroyed)
            {
                continue;
            }
            float dt = a.updateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
            try
            {
                a.Evaluate(dt);
            }
            catch (Exception e)
            {
                World.ReportException(e, a, "Animator");
            }
        }
        _batch.Clear();
    }

    /// <inheritdoc />
    public void LateUpdate()
    {
    }

    /// <inheritdoc />
    public void Reset()
    {
        foreach (var a in _animators)
        {
            a.registered = false;
        }
        _animators.Clear();
        _batch.Clear();
    }
}
