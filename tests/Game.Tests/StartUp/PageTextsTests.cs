/*
 * Loads six scenes in each language, refreshes the bound texts and collects those that contain the
 * missing-text marker. The language is set before a scene loads, and the updaters run before the
 * texts are read.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Scenes;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Startup;

namespace Zorvalee.Game.Tests.StartUp;

/// <summary>Every text the start-up and menu pages bind exists in every language.</summary>
public sealed class PageTextsTests : StartUpTestBase
{
    public static IEnumerable<object[]> Languages() => Enum.GetValues<eLanguage>().Select(l => new object[] { l });

    [Theory]
    [MemberData(nameof(Languages))]
    public void No_binding_shows_the_missing_text_marker(eLanguage language)
    {
        StaticData.language = language;
        // Collects scene and object names instead of stopping at the first hit, so one failure
        // lists every gap for that language.
        var missing = new List<string>();
        foreach (var scene in new[] { GameScenes.Start, GameScenes.PrivacyPolicy, GameScenes.SignInPage, GameScenes.Menu, GameScenes.LoadData, GameScenes.MainGame })
        {
            SceneManager.LoadSceneNow(scene);
            // Inactive updaters are refreshed by hand, because a hidden panel's texts would
            // otherwise go unchecked.
            foreach (var updater in GameObject.FindObjectsOfType<LanguageUpdate>(includeInactive: true))
            {
                updater.UpateLanguage();
            }
            foreach (var text in GameObject.FindObjectsOfType<Text>(includeInactive: true))
            {
                if (text.text.Contains("[][]", StringComparison.Ordinal))
                {
                    missing.Add($"{scene}/{text.gameObject.name}");
                }
            }
        }
        Assert.Empty(missing);
    }
}
