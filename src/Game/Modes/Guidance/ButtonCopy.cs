/*
 * Clones a button's object tree for the guidance overlay, which binds its own click listener to
 * the result. Make has CopyTree rebuild the hierarchy node by node, with CopyImage and CopyText
 * carrying over the visuals, then places and scales the root and makes it tappable. The copy is a
 * snapshot: later changes to the source don't reach it, and the source's click listeners aren't
 * carried over.
 */
using System.Numerics;
using SandSort.Engine;

namespace SandSort.Game.Modes.Guidance;

/// <summary>
/// A look-alike of an interface button: the same size, pictures and labels, at the same place on the
/// screen, under another parent. Only the copy's root takes taps.
/// </summary>
internal static class ButtonCopy
{
    public static Button Make(GameObject origin, Transform parent, float scale)
    {
        var root = CopyTree(origin, parent, GuidanceCanvasController.CopyName);
        // Set in world space because the two parents may differ; CopyTree leaves the root's
        // position unset.
        root.transform.position = origin.transform.position;
        root.transform.localScale = new Vector3(scale, scale, 1);
        var image = root.GetComponent<Image>();
        if (image is null)
        {
            // A clear image gives a button without a picture of its own an area to tap.
            image = root.AddComponent<Image>();
            image.color = Color.Clear;
        }
        // Undoes the false that CopyImage set on the root.
        image.raycastTarget = true;
        return root.AddComponent<Button>();
    }

    /// <summary>The root takes the source's actual size around a centre anchor; children keep their layout relative to it.</summary>
    private static GameObject CopyTree(GameObject source, Transform parent, string name, bool isRoot = true)
    {
        var copy = GameObject.CreateUi(name, parent);
        var from = source.rectTransform!;
        var to = copy.rectTransform!;
        to.pivot = from.pivot;
        if (isRoot)
        {
            to.Anchor(0.5f, 0.5f);
            // With stretched anchors sizeDelta is only the difference from the parent: -40 in a
            // 400-wide parent means 360, the value needed once the anchors meet at the centre.
            to.sizeDelta = from.size;
        }
        else
        {
            to.anchorMin = from.anchorMin;
            to.anchorMax = from.anchorMax;
            to.sizeDelta = from.sizeDelta;
            to.anchoredPosition = from.anchoredPosition;
        }
        to.localEulerAngles = from.localEulerAngles;
        CopyImage(source.GetComponent<Image>(), copy);
        CopyText(source.GetComponent<Text>(), copy);
        foreach (var child in source.transform.Children.ToList())
        {
            // Skipping a hidden child drops its whole subtree.
            if (!child.gameObject.activeSelf || child.gameObject.rectTransform is null) continue;
            var made = CopyTree(child.gameObject, copy.transform, child.name, isRoot: false);
            // CopyTree leaves scale to its caller, since the root takes Make's scale instead.
            made.transform.localScale = child.localScale;
        }
        return copy;
    }

    private static void CopyImage(Image? source, GameObject copy)
    {
        if (source is null) return;
        var image = copy.AddComponent<Image>();
        image.sprite = source.sprite;
        image.color = source.color;
        image.type = source.type;
        image.fillMethod = source.fillMethod;
        image.fillAmount = source.fillAmount;
        image.preserveAspect = source.preserveAspect;
        image.raycastTarget = false;
    }

    private static void CopyText(Text? source, GameObject copy)
    {
        if (source is null) return;
        var text = copy.AddComponent<Text>();
        text.text = source.text;
        text.fontSize = source.fontSize;
        text.color = source.color;
        text.bold = source.bold;
        text.bestFit = source.bestFit;
        text.alignment = source.alignment;
        text.outlineColor = source.outlineColor;
        text.outlineWidth = source.outlineWidth;
    }
}
