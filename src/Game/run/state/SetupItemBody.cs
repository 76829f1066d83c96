using System.Numerics;

namespace Zorvalee.Game.Run.State;

/// <summary>Where an item model sits on one runner: the bone it hangs from and its local placement.</summary>
[Serializable]
public sealed class SetupItemBody
{
    /// <summary>Runner code this entry applies to ("001", ...).</summary>
    public string codeBody = "";

    /// <summary>Name of the bone the model is attached to.</summary>
    public string nameBoneAdd = "";

    public Vector3 localPoint;

    /// <summary>Euler degrees.</summary>
    public Vector3 localAngle;

    /// <summary>Multiplies the model's own scale when the caller asks for auto scaling.</summary>
    public Vector3 localScale = Vector3.One;
}
