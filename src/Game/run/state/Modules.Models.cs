using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Rendering;

namespace Zorvalee.Game.Run.State;

public static partial class Modules
{
    /// <summary>The runner list of the selected pet's skin family.</summary>
    public static List<GameObject> GetHeroList() => HeroListForSkin(SelectedSkinType(null));

    /// <summary>The runner of the given pet record in its skin family's list, or null when the list is shorter.</summary>
    public static GameObject? GetHero(int playerIndex)
    {
        var list = HeroListForSkin(SelectedSkinType(playerIndex));
        return playerIndex >= 0 && playerIndex < list.Count ? list[playerIndex] : null;
    }

    /// <summary>
    /// Attaches a copy of an item model to the bone its setup names for <paramref name="codeBody"/>. Null when
    /// the model has no setup for that runner or the bone is missing.
    /// </summary>
    public static GameObject? SetModelUseItem(Transform tran, string codeBody, GameObject itemAdd, string nameItem, bool autoScale)
    {
        var setup = SetupFor(itemAdd, codeBody);
        if (setup == null)
        {
            return null;
        }
        var bone = GetChildByName(tran.gameObject, setup.nameBoneAdd)?.transform;
        var hero = FindHeroController();
        if (bone == null && hero != null && !EngineObject.IsNull(hero.gameObject) && hero.gameObject.transform == tran)
        {
            bone = hero.magnetPoint;
        }
        if (bone == null || bone.IsDestroyed)
        {
            Log.Error("Bone is Null");
            return null;
        }
        hero?.LoadItem(nameItem);
        var copy = KeptCopy(bone, itemAdd);
        if (copy == null)
        {
            copy = GameObject.Instantiate(itemAdd, bone);
            copy.AddComponent<KeptItemModel>().template = itemAdd;
        }
        else
        {
            copy.SetActive(itemAdd.activeSelf);
        }
        copy.name = nameItem;
        copy.transform.LocalPosition = setup.localPoint;
        copy.transform.LocalEulerAngles = setup.localAngle;
        copy.transform.LocalScale = itemAdd.transform.LocalScale;
        if (autoScale)
        {
            copy.transform.LocalScale *= setup.localScale;
        }
        return copy;
    }

    /// <summary>
    /// Leaves a hidden copy of <paramref name="itemAdd"/> on its bone of <paramref name="tran"/> for the first pick-up
    /// to show (nothing when the model has no setup for this runner, or a copy is already there).
    /// </summary>
    public static void KeepModelUseItem(Transform tran, string codeBody, GameObject? itemAdd)
    {
        if (EngineObject.IsNull(itemAdd) || SetupFor(itemAdd, codeBody) is not { } setup)
        {
            return;
        }
        var bone = GetChildByName(tran.gameObject, setup.nameBoneAdd)?.transform;
        if (bone == null || bone.IsDestroyed)
        {
            return;
        }
        for (int i = 0; i < bone.ChildCount; i++)
        {
            if (bone.GetChild(i).gameObject.GetComponent<KeptItemModel>() is { } kept && kept.template == itemAdd)
            {
                return;
            }
        }
        var copy = GameObject.Instantiate(itemAdd, bone);
        copy.AddComponent<KeptItemModel>().template = itemAdd;
        copy.SetActive(false);
        copy.name = KeptItemModel.Name;
    }

    private static SetupItemBody? SetupFor(GameObject itemAdd, string codeBody)
    {
        if (itemAdd.GetComponent<ItemAddHero>() is not { } add)
        {
            return null;
        }
        foreach (var s in add.setupItem)
        {
            if (s.codeBody == codeBody)
            {
                return s;
            }
        }
        return null;
    }

    // A hidden copy of the same template left on this bone by an earlier pick-up.
    private static GameObject? KeptCopy(Transform bone, GameObject template)
    {
        for (int i = 0; i < bone.ChildCount; i++)
        {
            var child = bone.GetChild(i).gameObject;
            if (!child.activeSelf && child.name == KeptItemModel.Name && child.GetComponent<KeptItemModel>() is { } kept && kept.template == template)
            {
                return child;
            }
        }
        return null;
    }

    /// <summary>Takes an item model off the runner: a kept copy waits hidden for the next pick-up, any other is destroyed.</summary>
    public static void RemoveModelUseItem(Transform tran, string nameItem)
    {
        FindHeroController()?.UnLoadItem(nameItem);
        var item = GetChildByName(tran.gameObject, nameItem);
        if (item == null)
        {
            return;
        }
        if (item.GetComponent<KeptItemModel>() != null)
        {
            item.SetActive(false);
            item.name = KeptItemModel.Name;
        }
        else
        {
            GameObject.Destroy(item);
        }
    }

    /// <summary>Hides an item model on the runner.</summary>
    public static void HideModelUseItem(Transform tran, string nameItem) => GetChildByName(tran.gameObject, nameItem)?.SetActive(false);

    /// <summary>Switches the renderers of <paramref name="tran"/> and its children, skipping listed children and everything under them.</summary>
    public static void SetAllRenderer(Transform tran, IReadOnlyCollection<string> nameStop, bool status)
    {
        foreach (var renderer in tran.gameObject.GetComponents<MeshRenderer>())
        {
            renderer.enabled = status;
        }
        foreach (var child in tran.Children)
        {
            if (!nameStop.Contains(child.gameObject.name))
            {
                SetAllRenderer(child, nameStop, status);
            }
        }
    }

    /// <summary>Depth-first search of the descendants in child order; a child's subtree comes before its next sibling.</summary>
    public static GameObject? GetChildByName(GameObject obj, string name)
    {
        foreach (var child in obj.transform.Children)
        {
            if (child.gameObject.name == name)
            {
                return child.gameObject;
            }
            var found = GetChildByName(child.gameObject, name);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Puts an object (and optionally all its descendants) on a named layer.</summary>
    public static void SetLayer(GameObject parent, string layerName, bool includeChildren)
    {
        var layer = Layers.NameToLayer(layerName);
        if (layer < 0)
        {
            return;
        }
        parent.layer = layer;
        if (!includeChildren)
        {
            return;
        }
        foreach (var child in parent.transform.Children)
        {
            SetLayer(child.gameObject, layerName, true);
        }
    }

    private static List<GameObject> HeroListForSkin(string skinType) => skinType switch
    {
        "Hero" => listSuperHero,
        "Egypt" => listEgyptHero,
        "Unicorn" => listUnicornHero,
        _ => listHeroToUse,
    };
}
