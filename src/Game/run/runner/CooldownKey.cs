using Zorvalee.Game.Data;

namespace Zorvalee.Game.Run.Runner;

/// <summary>The free key box: a key for a video, every <see cref="CooldownBox.secondsCooldown"/> seconds.</summary>
public sealed class CooldownKey : CooldownBox
{
    public const string Moment = "GetKey";

    protected override string MomentKey => Moment;

    protected override string RewardItem => "Key";

    protected override List<string> TitleText => AllLanguages.menuGetKeys;

    protected override List<string> InfoText => AllLanguages.menuNoteKeys;
}
