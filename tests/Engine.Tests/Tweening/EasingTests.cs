/*
 * Checks the easing curves as plain functions of progress from 0 to 1. Some tests cover every Ease
 * value, while others compare related curves with each other, so the formulas are verified by
 * symmetry instead of by tables of expected numbers.
 */
using Zorvalee.Engine.Tweening;

namespace Zorvalee.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Built from the enum itself, so a newly added ease is tested without editing a list.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>())
        {
            data.Add(e);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Starts_at_zero_ends_at_one_and_approaches_both_continuously(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // The clamped ends must not hide a formula that jumps there.
        Assert.InRange(Easing.Evaluate(ease, 1e-4f), -0.01f, 0.01f);
        Assert.InRange(Easing.Evaluate(ease, 1f - 1e-4f), 0.99f, 1.01f);
    }

    /// <summary>
    /// The rule is in(t) = 1 - out(1 - t). For InQuad at t = 0.25 that is 0.0625 = 1 - 0.9375.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, Ease.OutQuad)]
    [InlineData(Ease.InCubic, Ease.OutCubic)]
    [InlineData(Ease.InSine, Ease.OutSine)]
    [InlineData(Ease.InExpo, Ease.OutExpo)]
    [InlineData(Ease.InBack, Ease.OutBack)]
    [InlineData(Ease.InElastic, Ease.OutElastic)]
    [InlineData(Ease.InBounce, Ease.OutBounce)]
    public void In_is_out_mirrored(Ease @in, Ease @out)
    {
        for (float t = 0.05f; t < 1f; t += 0.1f)
        {
            Assert.Equal(Easing.Evaluate(@in, t), 1f - Easing.Evaluate(@out, 1f - t), 4);
        }
    }

    /// <summary>
    /// The first half is in(2t) / 2 and the second mirrors it about (0.5, 0.5). InOutQuad at 0.25
    /// gives 0.5 squared / 2 = 0.125, so at 0.75 it must give 0.875.
    /// </summary>
    [Theory]
    [InlineData(Ease.InOutQuad, Ease.InQuad)]
    [InlineData(Ease.InOutCubic, Ease.InCubic)]
    [InlineData(Ease.InOutSine, Ease.InSine)]
    [InlineData(Ease.InOutExpo, Ease.InExpo)]
    [InlineData(Ease.InOutBounce, Ease.InBounce)]
    public void In_out_is_the_in_curve_squeezed_into_the_first_half_and_mirrored(Ease inOut, Ease @in)
    {
        Assert.Equal(0.5f, Easing.Evaluate(inOut, 0.5f), 5);
        for (float t = 0.05f; t < 0.5f; t += 0.1f)
        {
            Assert.Equal(Easing.Evaluate(@in, 2f * t) / 2f, Easing.Evaluate(inOut, t), 4);
            Assert.Equal(1f - Easing.Evaluate(inOut, t), Easing.Evaluate(inOut, 1f - t), 4);
        }
    }

    [Theory]
    [InlineData(Ease.OutBack, 1f, 1.2f)]
    [InlineData(Ease.OutElastic, 1f, 1.5f)]
    [InlineData(Ease.Spring, 1f, 1.5f)]
    [InlineData(Ease.InBack, -0.2f, 0f)]
    public void Overshooting_eases_leave_the_range_only_a_little(Ease ease, float lo, float hi)
    {
        // InBack dips below 0, so its minimum is sought; the others rise above 1, so their maximum
        // is. The seed is the value that any sample replaces.
        float extreme = ease == Ease.InBack ? float.MaxValue : float.MinValue;
        for (int i = 1; i < 100; i++)
        {
            float v = Easing.Evaluate(ease, i / 100f);
            extreme = ease == Ease.InBack ? MathF.Min(extreme, v) : MathF.Max(extreme, v);
        }
        Assert.InRange(extreme, lo, hi);
        // InRange accepts its bounds, so this rules out a curve that only touches 0 or 1 without
        // passing it.
        Assert.NotEqual(ease == Ease.InBack ? 0f : 1f, extreme);
    }

    [Fact]
    public void Out_of_range_progress_is_clamped()
    {
        // Back curves are used because their formulas leave the range when extended, so a missing
        // clamp would show clearly.
        Assert.Equal(0f, Easing.Evaluate(Ease.OutBack, -2f));
        Assert.Equal(1f, Easing.Evaluate(Ease.InBack, 3f));
        // NaN fails every ordered comparison and can slip through a simple clamp, so its result is
        // pinned to 0.
        Assert.Equal(0f, Easing.Evaluate(Ease.Linear, float.NaN));
    }
}
