using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Game.Run.Chaser;

namespace Zorvalee.Game.Tests.Chaser;

/// <summary>The dog catcher's figure: a face the player can see, and outfits that never read as a police or guard uniform.</summary>
public sealed class ChaserModelTests
{
    public ChaserModelTests() => GameStatics.ResetAll();

    private static GameObject Built(int look)
    {
        var root = new GameObject("Chaser");
        ChaserModel.Build(root, look);
        return root;
    }

    [Fact]
    public void The_face_sits_above_the_body_with_its_eyes_in_front()
    {
        var root = Built(0);
        var chest = root.transform.FindDeep("ShirtChest")!;
        var face = root.transform.FindDeep("SkinFace")!;
        // A capsule is two of its scale units long: its top is its centre plus its y scale.
        float chestTop = chest.Position.Y + chest.LossyScale.Y;
        Assert.True(face.Position.Y > chestTop, $"the face's centre {face.Position.Y:F2} is inside the body (top {chestTop:F2})");
        // Spheres are one unit across: the pupils must reach the front of the face.
        float faceFront = face.Position.Z + face.LossyScale.Z / 2f;
        var pupils = root.GetComponentsInChildren<MeshRenderer>().Where(r => r.gameObject.name == "Pupil").ToList();
        Assert.Equal(2, pupils.Count);
        Assert.All(pupils, p => Assert.True(p.transform.Position.Z + p.transform.LossyScale.Z / 2f > faceFront, "a pupil is buried in the face"));
        Assert.NotNull(root.transform.FindDeep("Pole"));
        Assert.NotNull(root.transform.FindDeep("Bag"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_look_is_work_clothes_with_one_hat_and_nothing_of_a_uniform(int id)
    {
        var root = Built(id);
        var look = ChaserLook.For(id);
        var head = root.transform.Find(ChaserParts.Head)!;
        Assert.Equal([look.hatPart], ChaserParts.HatNames.Where(h => head.Find(h)!.gameObject.activeSelf));
        Assert.NotEqual(root.transform.Find(ChaserParts.Overalls)!.gameObject.activeSelf, root.transform.Find(ChaserParts.Jacket)!.gameObject.activeSelf);

        var shown = root.GetComponentsInChildren<MeshRenderer>().Where(r => r.gameObject.activeInHierarchy).ToList();
        Assert.DoesNotContain(shown, r => r.gameObject.name.Contains("Badge", StringComparison.OrdinalIgnoreCase));
        foreach (var r in shown)
        {
            var c = r.material.color;
            bool navy = c.b > c.r + 0.15f && c.b > c.g + 0.08f && (c.r + c.g + c.b) / 3f < 0.45f;
            Assert.False(navy, $"{look.name}: {r.gameObject.name} is navy ({c})");
        }
        // A cap's peak, if any, is worn at the back: a peak over the eyes is a uniform cap.
        foreach (var peak in shown.Where(r => r.gameObject.name.Contains("Peak", StringComparison.Ordinal)))
        {
            Assert.True(peak.transform.Position.Z < head.Position.Z, $"{look.name}: the cap's peak faces forward");
        }
    }
}
