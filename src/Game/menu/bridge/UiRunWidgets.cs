/*
 * Sets texts, images and animator states on run objects, resolving the component anew on each call
 * through the private Find helpers. These return null when EngineObject.IsNull reports the object
 * or the component is not found, and the setters then do nothing, so callers need no check of
 * their own. SetImage alone keeps state: it wraps a texture in a sprite once and reuses that
 * sprite on later calls.
 */
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Menu.Bridge;

/// <summary>
/// The run layer's widget calls on the engine's UI: texts and images are looked up on the object first,
/// then below it, so a panel object can be handed in where its label is a child.
/// </summary>
public sealed class UiRunWidgets : IRunWidgets
{
    /// <summary>
    /// Keyed by reference, so two textures with equal content get separate sprites; an entry holds
    /// its texture and sprite for as long as this object lives.
    /// </summary>
    private readonly Dictionary<Texture2D, Sprite> _sprites = new(ReferenceEqualityComparer.Instance);

    public void SetText(GameObject target, string text)
    {
        if (FindText(target) is { } t)
        {
            t.text = text;
        }
    }

    public void SetNumber(GameObject target, long value, int minDigits = 0, string? prefix = null) => FindText(target)?.SetNumber(value, minDigits, prefix);

    public void SetTextColor(GameObject target, Color color)
    {
        if (FindText(target) is { } t)
        {
            t.color = color;
        }
    }

    public void SetFont(GameObject target, object? font)
    {
        // A font that is not a non-empty string is dropped before the lookup, leaving font and
        // language as they were.
        if (font is string name && !string.IsNullOrEmpty(name) && FindText(target) is { } t)
        {
            t.font = name;
            // Fonts come from the template's list: the text is in the template's language.
            t.language = LanguageTags.OfTemplate(Modules.indexLanguage);
        }
    }

    public void SetImage(GameObject target, Texture2D? image)
    {
        if (FindImage(target) is not { } img)
        {
            return;
        }
        if (image == null)
        {
            // Clears the picture but leaves the enabled flag to SetImageEnabled.
            img.sprite = null;
            return;
        }
        if (!_sprites.TryGetValue(image, out var sprite))
        {
            sprite = new Sprite(image);
            _sprites[image] = sprite;
        }
        img.sprite = sprite;
    }

    public void SetImageEnabled(GameObject target, bool enabled)
    {
        if (FindImage(target) is { } img)
        {
            img.enabled = enabled;
        }
    }

    public void SetFill(GameObject target, float amount)
    {
        if (FindImage(target) is { } img)
        {
            // An amount of 1.3 is stored as 1, and -0.2 as 0.
            img.fillAmount = Math.Clamp(amount, 0f, 1f);
        }
    }

    public void SetTrigger(GameObject target, string trigger) => FindAnimator(target)?.SetTrigger(trigger);

    public void ResetTrigger(GameObject target, string trigger) => FindAnimator(target)?.ResetTrigger(trigger);

    public void Play(GameObject target, string state) => FindAnimator(target)?.Play(state);

    private static Text? FindText(GameObject go) => Alive(go) ? go.GetComponent<Text>() ?? go.GetComponentInChildren<Text>(true) : null;

    private static Image? FindImage(GameObject go) => Alive(go) ? go.GetComponent<Image>() ?? go.GetComponentInChildren<Image>(true) : null;

    /// <summary>
    /// Unlike texts and images, animators are not searched for below the object: a trigger sent to
    /// a panel whose animator sits on a child does nothing.
    /// </summary>
    private static Animator? FindAnimator(GameObject go) => Alive(go) ? go.GetComponent<Animator>() : null;

    private static bool Alive(GameObject? go) => !EngineObject.IsNull(go);
}
