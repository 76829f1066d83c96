/*
 * Assembles a small pet from tinted primitive shapes under one root object, so a page has
 * something to show without a runner model. Create picks the coat from a fixed palette by index
 * and skin, adds the parts, gives the Unicorn skin a horn and finally attaches the turntable that
 * sways the whole figure.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Run.Track.Models;

namespace Zorvalee.Game.Menu.Pages;

/// <summary>A simple stand-in pet (body, head, ears, eyes) for pages shown before the runner models are there.</summary>
public static class PetPlaceholder
{
    /// <summary>
    /// The order matters: Create picks by position, so moving an entry recolours existing pets.
    /// </summary>
    private static readonly Color[] _coats =
    {
        Palette.Primary, Palette.Blue, Palette.Play, Palette.Gold, Palette.Danger, Palette.Gem, Palette.SkyBottom,
    };

    /// <summary>Builds the model under <paramref name="parent"/>; the coat colour follows the skin family and the pet index.</summary>
    public static GameObject Create(string skin, int index, Transform parent)
    {
        // Offsets the palette per skin, so equal indices differ between these families; other
        // skins start at 0.
        int shift = skin switch { "Hero" => 1, "Egypt" => 3, "Unicorn" => 5, _ => 0 };
        // Wraps round the seven coats: "Hero" with index 2 gives (2 + 1) % 7 = 3, Gold, and
        // "Unicorn" with index 3 gives 8 % 7 = 1, Blue. The index must not be negative, as % keeps
        // the sign.
        var coat = _coats[(index + shift) % _coats.Length];
        var root = new GameObject("Pet_" + skin + "_" + index);
        root.transform.SetParent(parent, false);

        ModelKit.TintablePart("Body", root, PrimitiveKind.Capsule, coat, new Vector3(0f, 0.55f, 0f), new Vector3(0.55f, 0.5f, 0.45f));
        ModelKit.TintablePart("Belly", root, PrimitiveKind.Sphere, Palette.PanelLight, new Vector3(0f, 0.5f, -0.16f), new Vector3(0.38f, 0.45f, 0.2f));
        ModelKit.TintablePart("Head", root, PrimitiveKind.Sphere, coat, new Vector3(0f, 1.18f, 0f), new Vector3(0.62f, 0.58f, 0.58f));
        ModelKit.TintablePart("EarL", root, PrimitiveKind.Cone, coat, new Vector3(-0.2f, 1.52f, 0f), new Vector3(0.16f, 0.26f, 0.16f));
        ModelKit.TintablePart("EarR", root, PrimitiveKind.Cone, coat, new Vector3(0.2f, 1.52f, 0f), new Vector3(0.16f, 0.26f, 0.16f));
        // The face looks towards negative Z, the side where the belly and horn also sit.
        ModelKit.TintablePart("EyeL", root, PrimitiveKind.Sphere, Palette.PanelEdge, new Vector3(-0.12f, 1.24f, -0.27f), new Vector3(0.09f, 0.11f, 0.05f));
        ModelKit.TintablePart("EyeR", root, PrimitiveKind.Sphere, Palette.PanelEdge, new Vector3(0.12f, 1.24f, -0.27f), new Vector3(0.09f, 0.11f, 0.05f));
        ModelKit.TintablePart("FootL", root, PrimitiveKind.Sphere, Palette.Darker(coat), new Vector3(-0.16f, 0.08f, -0.04f), new Vector3(0.2f, 0.12f, 0.26f));
        ModelKit.TintablePart("FootR", root, PrimitiveKind.Sphere, Palette.Darker(coat), new Vector3(0.16f, 0.08f, -0.04f), new Vector3(0.2f, 0.12f, 0.26f));
        if (skin == "Unicorn")
        {
            ModelKit.TintablePart("Horn", root, PrimitiveKind.Cone, Palette.Gold, new Vector3(0f, 1.56f, -0.12f), new Vector3(0.08f, 0.3f, 0.08f));
        }
        // Sits on the root so that all parts turn together. It sets the root's local rotation
        // every frame, so a lasting turn belongs on the parent.
        root.AddComponent<PetTurntable>();
        return root;
    }
}
