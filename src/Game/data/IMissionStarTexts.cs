namespace Zorvalee.Game.Data;

/// <summary>The per-language star texts of every mission of a missions asset, for authoring tools.</summary>
public interface IMissionStarTexts
{
    /// <summary>Every per-language record of every mission, in asset order; the records are live, not copies.</summary>
    IEnumerable<LanguageBaseStarDescription> AllStarDescriptions();
}
