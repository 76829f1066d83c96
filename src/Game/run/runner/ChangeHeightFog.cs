using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Runner;

/// <summary>
/// On the camera during the balloon flight: the higher the runner, the closer the fog and the fainter the city
/// backdrop, so the scene swap at the top happens in thick fog.
/// </summary>
public sealed class ChangeHeightFog : Behaviour
{
    /// <summary>Height at which the fog is thickest.</summary>
    public float maxHeight = 50f;

    /// <summary>Fog start and end distance on the ground.</summary>
    public Vector2 fogOrigin = new(70f, 130f);

    /// <summary>Closest fog start and end distance.</summary>
    public Vector2 fogMinValue = new(0f, 30f);

    /// <summary>The city backdrop, faded out with height.</summary>
    public Material? matBGFakeCity;

    public Color colorOrigin = Color.white;

    protected override void FixedUpdate()
    {
        var hero = Modules.mainCharacter;
        if (EngineObject.IsNull(hero) || Modules.statusGame != StatusGame.flyScene)
        {
            return;
        }
        float h = hero.transform.Position.Y / maxHeight;
        RenderSettings.fogStartDistance = MathF.Max(fogMinValue.X, fogOrigin.X * (1f - h));
        RenderSettings.fogEndDistance = MathF.Max(fogMinValue.Y, fogOrigin.Y * (1f - h));
        if (matBGFakeCity != null)
        {
            matBGFakeCity.color = new Color(colorOrigin.r, colorOrigin.g, colorOrigin.b, MathF.Max(0f, 1f - h));
        }
    }

    /// <summary>Takes the fog of the scene on screen as the ground fog (each scene brings its own).</summary>
    public void TakeSceneFog() => fogOrigin = new Vector2(RenderSettings.fogStartDistance, RenderSettings.fogEndDistance);

    /// <summary>The ground fog and the full backdrop again.</summary>
    public void ResetValue()
    {
        RenderSettings.fogStartDistance = fogOrigin.X;
        RenderSettings.fogEndDistance = fogOrigin.Y;
        if (matBGFakeCity != null)
        {
            matBGFakeCity.color = colorOrigin;
        }
    }
}
