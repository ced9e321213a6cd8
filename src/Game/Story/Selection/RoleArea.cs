using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Characters;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Roles;

namespace SandSort.Game.Story.Selection;

/// <summary>Builds the current chapter's character where an area wants her, drawing her on a worker first.</summary>
public static class RoleArea
{
    /// <summary>The character as a child of <paramref name="parent"/> at <paramref name="position"/>, or null (logged) when she cannot be made.</summary>
    public static async Task<RoleBaseController?> CreateCurrentRole(Transform parent, Vector2 position)
    {
        Template template;
        try
        {
            template = await RolesTemplateLoader.GetCurrentRoleTemplate();
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidCastException)
        {
            Log.Error($"the chapter's character cannot be shown: {e.Message}");
            return null;
        }
        await CharacterBook.Prepare(CurrentDesign());
        if (parent.gameObject.IsDestroyed) return null;
        var go = template.Instantiate(parent);
        go.rectTransform!.anchoredPosition = position;
        return go.GetComponent<RoleBaseController>();
    }

    private static CharacterDesign CurrentDesign()
    {
        var role = Math.Clamp(BelviaArchive.ChapterCompleted, 0, Math.Max(0, AllPlotConfigs.ChapterCount - 1));
        return CharacterBook.Get(CharacterBook.Has(role) ? role : 0);
    }

    /// <summary>Where the character stands in an area centred on the screen: her face where the close-up centres.</summary>
    public static Vector2 DefaultRolePosition()
    {
        var faceFromCentre = FigureLayer.FrameHeight / 2f - Anatomy.EyeY - 40f;
        var closeUpY = RoleBaseController.ZoomCameraY * Canvas.ReferenceHeight / (2f * 5f);
        return new Vector2(0, closeUpY - faceFromCentre);
    }
}
