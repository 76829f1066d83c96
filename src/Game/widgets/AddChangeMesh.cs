using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Widgets;

/// <summary>Puts a copy of <see cref="objectCheck"/> under itself when it starts.</summary>
public sealed class AddChangeMesh : Behaviour
{
    public GameObject? objectCheck;

    protected override void Start()
    {
        if (!EngineObject.IsNull(objectCheck))
        {
            GameObject.Instantiate(objectCheck, transform);
        }
    }
}
