/*
 * Checks that UI content carrying a CameraView scales and shifts to match an orthographic camera's
 * size and height, read one frame after the camera changes.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Story.Selection;

namespace SandSort.Game.Tests.Story.Roles;

public sealed class CameraViewTests : StoryTestBase
{
    [Theory]
    [InlineData(5f, 0f, 1f, 0f)]
    [InlineData(2.5f, 0f, 2f, 0f)]
    [InlineData(5f, 2f, 1f, -2f)]
    [InlineData(2.5f, 3f, 2f, -6f)]
    public void Content_follows_the_camera_as_the_world_would(float size, float cameraY, float scale, float shiftInWorldUnits)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        var canvas = GameObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>();
        var content = GameObject.CreateUi("Content", canvas.transform);
        content.AddComponent<CameraView>();
        Frames(1);

        camera.orthographicSize = size;
        camera.transform.position = new Vector3(0, cameraY, 0);
        Frames(1);

        // Size 5 spans 10 world units of height. A camera raised 3 units at size 2.5 doubles the
        // scale, so the shift is -3 * 2 = -6 world units.
        var unitsPerWorld = Canvas.ReferenceHeight / 10f;
        Assert.Equal(scale, content.transform.localScale.X, 3);
        Assert.Equal(shiftInWorldUnits * unitsPerWorld, content.rectTransform!.anchoredPosition.Y, 1);
    }
}
