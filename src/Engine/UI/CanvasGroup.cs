using Engine.Core;
using Engine.Tweening;

namespace Engine.UI;

/// <summary>
/// Applies to a whole subtree: <see cref="alpha"/> multiplies every graphic's alpha, <see cref="blocksRaycasts"/>
/// false lets the pointer pass through its graphics, <see cref="interactable"/> false disables its selectables.
/// Groups nest (alphas multiply) unless <see cref="ignoreParentGroups"/> is set.
/// </summary>
public class CanvasGroup : Component, IAlphaTarget
{
    private float _alpha = 1f;

    public float alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }
    public bool interactable = true;
    public bool blocksRaycasts = true;
    public bool ignoreParentGroups;
    public bool enabled = true;

    public float Alpha { get => alpha; set => alpha = value; }

    /// <summary>The product of the group alphas that apply to <paramref name="t"/>.</summary>
    public static float AlphaOf(Transform t)
    {
        float a = 1f;
        for (Transform? p = t; p is not null; p = p.parent)
        {
            var comps = p.gameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is CanvasGroup g && g.enabled)
                {
                    a *= g._alpha;
                    if (g.ignoreParentGroups) return a;
                }
        }
        return a;
    }

    /// <summary>False when a group above <paramref name="t"/> lets the pointer through.</summary>
    public static bool BlocksRaycastsAt(Transform t) => Check(t, g => g.blocksRaycasts);

    /// <summary>False when a group above <paramref name="t"/> makes its selectables non-interactable.</summary>
    public static bool InteractableAt(Transform t) => Check(t, g => g.interactable);

    private static bool Check(Transform t, Func<CanvasGroup, bool> flag)
    {
        for (Transform? p = t; p is not null; p = p.parent)
        {
            var comps = p.gameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is CanvasGroup g && g.enabled)
                {
                    if (!flag(g)) return false;
                    if (g.ignoreParentGroups) return true;
                }
        }
        return true;
    }
}
