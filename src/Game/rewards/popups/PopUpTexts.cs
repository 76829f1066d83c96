using Zorvalee.Game.Data;

namespace Zorvalee.Game.Rewards.PopUps;

/// <summary>The pop-up page's text updaters, one per table its dialogs read.</summary>
public sealed record PopUpTexts(LanguageUpdate common, LanguageUpdate descriptive, LanguageUpdate own, LanguageUpdate rewards, LanguageUpdate header);
