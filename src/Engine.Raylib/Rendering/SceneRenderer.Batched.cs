using System.Runtime.InteropServices;
using Raylib_cs;
using Zorvalee.Engine.Rendering;
using RL = Raylib_cs.Raylib;
using EngineCamera = Zorvalee.Engine.Rendering.Camera;

namespace Zorvalee.Engine.Raylib.Rendering;

/// <summary>The frame drawn in batches: each run of copies of one shape, texture and winding is one instanced call.</summary>
public sealed unsafe partial class SceneRenderer
{
    // While set, shadows and particles go into the batcher instead of being drawn one by one.
    private bool _batching;

    private void DrawBatched(InstanceBatcher batcher, EngineCamera cam, float aspect)
    {
        batcher.Begin();
        _batching = true;
        bool bendEnabled = RenderSettings.bendEnabled;

        // Opaque: by shape, level of detail, winding and texture, then near to far so the depth test spares the rasteriser most of
        // what is hidden; walk order settles ties, so a frame is always drawn the same way.
        var items = CollectionsMarshal.AsSpan(_opaque);
        for (int i = 0; i < items.Length; i++)
        {
            ref var it = ref items[i];
            ulong tex = _textures.Get(it.Material.texture).Id & 0x3FF;
            ulong depth = (ulong)Math.Clamp(it.Depth * 64f, 0f, 0xFFFFFF);
            it.Order = ((ulong)it.Kind << 61) | ((ulong)it.Level << 59) | ((it.Reversed ? 1UL : 0UL) << 58) | (tex << 48) | (depth << 24) | ((uint)i & 0xFFFFFF);
        }
        items.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        for (int i = 0; i < items.Length; i++)
        {
            AddCopy(in items[i], bendEnabled);
        }
        int opaqueEnd = batcher.Batches.Count;

        DrawShadows();
        DrawParticles();
        int overlayEnd = batcher.Batches.Count;

        // Blended: back to front; neighbours of one shape share a call, which keeps their order.
        _blended.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        foreach (var item in _blended)
        {
            AddCopy(in item, bendEnabled);
        }
        _batching = false;
        batcher.Upload();

        Begin3D(cam, aspect);
        var frame = FrameValues();
        batcher.SetFrameUniforms(in frame);
        _currentCull = -1;
        batcher.Draw(0, opaqueEnd, ref _currentCull, opaque: true);
        Rlgl.DisableDepthMask();
        batcher.Draw(opaqueEnd, overlayEnd, ref _currentCull);
        Rlgl.EnableDepthMask();
        if (DrawExtras != null)
        {
            SetFrameUniforms();
            DrawExtras(this);
            _sent.Reset();
            _currentCull = -1;
        }
        Rlgl.DisableDepthMask();
        batcher.Draw(overlayEnd, batcher.Batches.Count, ref _currentCull);
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(1);
        RL.EndMode3D();
        DrawnCount += batcher.Drawn;
        DrawCalls += batcher.Calls;
        Triangles += batcher.Triangles;
    }

    private void AddCopy(in DrawItem item, bool bendEnabled)
    {
        var batcher = _batcher!;
        var m = item.Material;
        var tex = _textures.Get(m.texture);
        if (!batcher.LastIs(item.Kind, item.Level, tex, item.Reversed))
        {
            batcher.Open(item.Kind, item.Level, tex, m.texture != null, item.Reversed);
        }
        batcher.Add(item.Model, m.color, m.emission, item.Bend && bendEnabled, m.unlit);
        _copies[(int)item.Kind * PrimitiveMeshes.MaxLevels + item.Level]++;
    }

    // Shadows and particles: drawn at once, or queued as copies while the frame is batched.
    private void Emit(in DrawItem item)
    {
        if (_batching)
        {
            AddCopy(in item, RenderSettings.bendEnabled);
        }
        else
        {
            DrawOne(in item);
        }
    }
}
