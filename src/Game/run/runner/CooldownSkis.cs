using Zorvalee.Game.Data;

namespace Zorvalee.Game.Run.Runner;

/// <summary>The free board box: a board or two for a video, every <see cref="CooldownBox.secondsCooldown"/> seconds.</summary>
public sealed class CooldownSkis : CooldownBox
{
    public const string Moment = "GetSkis";

    protected override string MomentKey => Moment;

    protected override string RewardItem => "Skis";

    protected override List<string> TitleText => AllLanguages.menuGetHoverboard;

    protected override List<string> InfoText => AllLanguages.menuNoteHoverboard;
}
