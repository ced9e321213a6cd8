using System.Numerics;

namespace SandSort.Engine.Desktop;

/// <summary>Draws a rig's slots in order: each slot's attachment placed by its offset, turn and scale, its pose and the rig's root pose.</summary>
internal sealed class RigDrawer(SpriteDrawer sprites)
{
    public void Draw(SkeletonRig rig, in Matrix3x2 worldToWindow)
    {
        var data = rig.Data;
        if (data is null) return;
        var root = rig.RootPose();
        var rootToWindow = Place(root.offset, root.rotation, root.scale) * rig.transform.LocalToWorld * worldToWindow;
        var tint = rig.color * root.tint;
        var slots = data.Slots;
        for (var i = 0; i < slots.Count; i++) // by index: enumerating the list's interface would allocate every frame
        {
            var slot = slots[i];
            var attachment = rig.AttachmentOf(slot);
            if (attachment is null) continue;
            var pose = rig.PoseOf(slot);
            var local = Place(attachment.offset + pose.offset, attachment.rotation + pose.rotation, attachment.scale * pose.scale);
            sprites.DrawSimple(attachment.sprite, local * rootToWindow, ColorBytes.From(tint * pose.tint));
        }
    }

    private static Matrix3x2 Place(Vector2 offset, float degrees, float scale) =>
        Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(degrees * MathUtil.Deg2Rad) * Matrix3x2.CreateTranslation(offset);
}
