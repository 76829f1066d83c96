/*
 * Draws labels and reads the language tag that reaches the draw list. Label builds a text under
 * the canvas, and LanguageDrawn runs a frame, collects the draw commands and returns the tag of
 * the matching one. The test shows that a menu label follows StaticData.language while a row of
 * the language box keeps its own language.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Engine.UI.Drawing;
using Zorvalee.Game.Data;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.Data;

/// <summary>Texts go to the host with their language, so ideographs take the face of that language.</summary>
public sealed class LanguageTagsTests
{
    public LanguageTagsTests()
    {
        // The reset comes first, so it cannot undo the two set-up calls after it.
        GameStatics.ResetAll();
        AllLanguages.EnsureFilled();
        LanguageTags.UseMenuLanguageByDefault();
    }

    private static string? LanguageDrawn(Text text)
    {
        World.Frame(1f / 60f);
        var list = new UIDrawList();
        UISystem.Instance.BuildDrawList(list);
        foreach (var cmd in list.Commands)
        {
            // Matches by content and takes the first hit, so the text looked for should be on
            // screen only once.
            if (cmd.Kind == UIDrawKind.Text && cmd.Text == text.text)
            {
                return cmd.Language;
            }
        }
        // Throws, so the return after it is not reached. Without it, a missing label would look
        // like one with no language.
        Assert.Fail($"'{text.text}' was not drawn");
        return null;
    }

    private static Text Label(Transform parent, string name, string value)
    {
        var rt = RectTransform.Create(name, parent);
        rt.sizeDelta = new Vector2(300, 40);
        var t = rt.gameObject.AddComponent<Text>();
        t.text = value;
        return t;
    }

    [Fact]
    public void Menu_texts_follow_the_menu_language_and_template_texts_the_template_language()
    {
        var canvas = Canvas.Create("Canvas");
        // These characters are written the same in both languages, so only the tag can tell them
        // apart.
        var menu = Label(canvas.transform, "Menu", "設定");
        StaticData.language = eLanguage.Japanese;
        Assert.Equal("ja", LanguageDrawn(menu));
        StaticData.language = eLanguage.Chinese;
        Assert.Equal("zh", LanguageDrawn(menu));

        // The template's language box lists every language's name in that language, whatever the menu's language.
        var box = new GameObject("LanguageBox").AddComponent<MessageListLanguage>();
        var list = RectTransform.Create("Content", canvas.transform);
        box.contentList = list.transform;
        // The row needs this name and a "Name" child with a Text before StartShowMessage runs, as
        // the rows it makes are searched for that child below.
        var item = RectTransform.Create(MessageListLanguage.ItemName, list.transform);
        Label(item.transform, "Name", "");
        item.gameObject.AddComponent<ButtonLanguage>();
        box.StartShowMessage();
        var japanese = list.transform.Children.Select(c => c.Find("Name")!.gameObject.GetComponent<Text>()!).Single(t => t.text == "日本語");
        // The menu language is still Chinese here, so "ja" can come only from the row itself.
        Assert.Equal("ja", LanguageDrawn(japanese));
    }
}
