using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Data;

/// <summary>
/// The gameplay template's language box: a list of the supported template languages built from its "Item"
/// child, each item a <see cref="ButtonLanguage"/> that reports back here.
/// </summary>
public sealed class MessageListLanguage : Behaviour
{
    public const string ItemName = "Item";

    /// <summary>The template's settings box and pause box; both are told to re-text themselves after a change.</summary>
    public GameObject? settingBox;
    public GameObject? pauseBox;
    public Transform? contentList;
    public Text? textTitle;

    /// <summary>Fills the box for the current template language.</summary>
    public void StartShowMessage()
    {
        int current = Modules.indexLanguage;
        if (textTitle != null)
        {
            LanguageTags.ApplyTemplate(textTitle, current);
            textTitle.text = AllLanguages.At(AllLanguages.menuLanguage, current);
        }
        if (contentList == null)
        {
            return;
        }
        var item = contentList.Find(ItemName);
        foreach (var child in contentList.Children.ToList())
        {
            if (child != item)
            {
                GameObject.Destroy(child.gameObject);
            }
        }
        if (item == null)
        {
            return;
        }
        for (int i = 0; i < AllLanguages.listSupport.Count; i++)
        {
            if (!AllLanguages.listSupport[i])
            {
                continue;
            }
            GameObject entry;
            if (i == 0)
            {
                entry = item.gameObject;
            }
            else
            {
                entry = GameObject.Instantiate(item.gameObject, contentList);
                // Copies get their own name so the next fill tells them from the template item.
                entry.name = ItemName + i;
            }
            Fill(entry, i);
        }
    }

    /// <summary>Switches the template language, stores the settings, re-texts the template pages and closes the box.</summary>
    public void ChangeLanguage(int indexLang)
    {
        Modules.indexLanguage = indexLang;
        Modules.SaveSettingValue();
        settingBox?.SendMessage("UpdateLanguages");
        pauseBox?.SendMessage("UpdateLanguages");
        Modules.containMainGame?.transform.Find("CamContent")?.gameObject.SendMessage("ChangeAllLanguage");
        Modules.containShopItem?.transform.Find("MainCamera")?.gameObject.SendMessage("ChangeAllLanguage");
        CloseListLanguage();
    }

    public void CloseListLanguage()
    {
        // A box without a closing clip closes at once.
        if (GetComponent<Animator>() is { } animator)
        {
            animator.SetTrigger("TriClose");
        }
        else
        {
            gameObject.SetActive(false);
        }
        Modules.PlayAudioClipFree(Modules.audioButton, false);
    }

    protected override void Update()
    {
        if (Keyboard.BackPressed)
        {
            CloseListLanguage();
        }
    }

    private void Fill(GameObject entry, int index)
    {
        var avatar = entry.transform.Find("Avatar")?.gameObject.GetComponent<Image>();
        if (avatar != null && index < AllLanguages.listIconLang.Count)
        {
            avatar.sprite = AllLanguages.listIconLang[index];
        }
        var label = entry.transform.Find("Name")?.gameObject.GetComponent<Text>();
        if (label != null)
        {
            // Each language's name in its own language: 日本語 alone would read as Chinese.
            LanguageTags.ApplyTemplate(label, index);
            label.text = AllLanguages.At(AllLanguages.listLanguage, index);
        }
        var button = entry.GetComponent<ButtonLanguage>();
        if (button != null)
        {
            button.indexLang = index;
            button.listLanguageBox = gameObject;
            // A copied entry's click would still call the entry it was copied from: each entry answers for itself.
            if (entry.GetComponent<Button>() is { } click)
            {
                click.onClick.RemoveAllListeners();
                click.onClick.AddListener(button.ClickButton);
            }
        }
    }
}
