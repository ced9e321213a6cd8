/*
 * Checks the tween shortcuts on transforms, sprites, cameras and interface elements. Most are
 * covered by one theory: each Case starts a shortcut on a fresh Stage, and the test looks the
 * tween up by target, plays it out and compares the final value. Punches and shakes end where they
 * began, so they have tests of their own that watch the motion frame by frame.
 */
using System.Numerics;
using SandSort.Engine.Tests.Timing;

namespace SandSort.Engine.Tests.Tweening;

public class ShortcutTests : FrameTestBase
{
    /// <summary>One of each tweened thing: a child under a moved and turned parent, a sprite, a camera, interface elements.</summary>
    public sealed class Stage
    {
        /// <summary>
        /// The start values are uneven on purpose for the cases: a shortcut that changes one axis
        /// or just the alpha must leave the other components as they are here, such as y = 20 after
        /// AnchorPosX. The child sits at its parent's origin, so its world position starts at (1,
        /// 2) and its local position at zero.
        /// </summary>
        public Stage()
        {
            Parent = new GameObject("parent").transform;
            Parent.position = new Vector3(1, 2, 0);
            Parent.localEulerAngles = new Vector3(0, 0, 30);
            Child = new GameObject("child", Parent).transform;
            Sprite = Child.gameObject.AddComponent<SpriteRenderer>();
            Sprite.color = new Color(1, 0, 0, 1);
            Camera = new GameObject("camera").AddComponent<Camera>();
            var panel = GameObject.CreateUi("panel");
            Rect = panel.rectTransform!;
            Rect.anchoredPosition = new Vector2(10, 20);
            Image = panel.AddComponent<Image>();
            Group = panel.AddComponent<CanvasGroup>();
            Text = GameObject.CreateUi("label").AddComponent<Text>();
        }

        public Transform Parent { get; }
        public Transform Child { get; }
        public SpriteRenderer Sprite { get; }
        public Camera Camera { get; }
        public RectTransform Rect { get; }
        public Image Image { get; }
        public CanvasGroup Group { get; }
        public Text Text { get; }
    }

    /// <summary>
    /// Start begins the tween with a length of 1 s, Target gives the object it must be registered
    /// under, and Read packs the result into a vector so that numbers, colours and positions share
    /// one comparison.
    /// </summary>
    public sealed record Case(string Name, Func<Stage, Tween> Start, Func<Stage, object> Target, Func<Stage, Vector4> Read, Vector4 Expected)
    {
        /// <summary>
        /// Gives the case a short name in place of the record's long generated text.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Components that are not given are 0 in both the expected and the read vector, so they cancel
    /// out in the comparison.
    /// </summary>
    private static Vector4 V(float x, float y = 0, float z = 0, float w = 0) => new(x, y, z, w);
    private static Vector4 V(Vector3 v) => new(v, 0);
    private static Vector4 V(Color c) => new(c.r, c.g, c.b, c.a);

    /// <summary>
    /// The parent is turned by 30 degrees, which separates world from local rotation: RotateTo 90
    /// leaves a local angle of 60, and LocalRotateTo 45 gives a world angle of 75. Both angles are
    /// read, so a shortcut that mixed up the two spaces would fail.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new Case("MoveTo", s => s.Child.MoveTo(new Vector3(3, 4, 0), 1), s => s.Child, s => V(s.Child.position), V(3, 4)),
        new Case("MoveX", s => s.Child.MoveX(5, 1), s => s.Child, s => V(s.Child.position), V(5, 2)),
        new Case("MoveY", s => s.Child.MoveY(-1, 1), s => s.Child, s => V(s.Child.position), V(1, -1)),
        new Case("LocalMoveTo", s => s.Child.LocalMoveTo(new Vector3(1, 1, 0), 1), s => s.Child, s => V(s.Child.localPosition), V(1, 1)),
        new Case("LocalMoveX", s => s.Child.LocalMoveX(3, 1), s => s.Child, s => V(s.Child.localPosition), V(3)),
        new Case("LocalMoveY", s => s.Child.LocalMoveY(3, 1), s => s.Child, s => V(s.Child.localPosition), V(0, 3)),
        new Case("RotateTo", s => s.Child.RotateTo(new Vector3(0, 0, 90), 1), s => s.Child,
            s => V(s.Child.eulerAngles.Z, s.Child.localEulerAngles.Z), V(90, 60)),
        new Case("LocalRotateTo", s => s.Child.LocalRotateTo(new Vector3(0, 0, 45), 1), s => s.Child,
            s => V(s.Child.eulerAngles.Z, s.Child.localEulerAngles.Z), V(75, 45)),
        new Case("ScaleTo uniform", s => s.Child.ScaleTo(2f, 1), s => s.Child, s => V(s.Child.localScale), V(2, 2, 2)),
        new Case("ScaleTo vector", s => s.Child.ScaleTo(new Vector3(1, 3, 1), 1), s => s.Child, s => V(s.Child.localScale), V(1, 3, 1)),
        new Case("ScaleX", s => s.Child.ScaleX(0.5f, 1), s => s.Child, s => V(s.Child.localScale), V(0.5f, 1, 1)),
        new Case("ScaleY", s => s.Child.ScaleY(0.5f, 1), s => s.Child, s => V(s.Child.localScale), V(1, 0.5f, 1)),
        new Case("Sprite ColorTo", s => s.Sprite.ColorTo(new Color(0.2f, 0.4f, 0.6f, 0.8f), 1), s => s.Sprite, s => V(s.Sprite.color), V(0.2f, 0.4f, 0.6f, 0.8f)),
        new Case("Sprite FadeTo", s => s.Sprite.FadeTo(0.25f, 1), s => s.Sprite, s => V(s.Sprite.color), V(1, 0, 0, 0.25f)),
        new Case("OrthoSizeTo", s => s.Camera.OrthoSizeTo(2.8f, 1), s => s.Camera, s => V(s.Camera.orthographicSize), V(2.8f)),
        new Case("AnchorPosTo", s => s.Rect.AnchorPosTo(new Vector2(100, -50), 1), s => s.Rect, s => V(s.Rect.anchoredPosition.X, s.Rect.anchoredPosition.Y), V(100, -50)),
        new Case("AnchorPosX", s => s.Rect.AnchorPosX(30, 1), s => s.Rect, s => V(s.Rect.anchoredPosition.X, s.Rect.anchoredPosition.Y), V(30, 20)),
        new Case("AnchorPosY", s => s.Rect.AnchorPosY(30, 1), s => s.Rect, s => V(s.Rect.anchoredPosition.X, s.Rect.anchoredPosition.Y), V(10, 30)),
        new Case("Graphic ColorTo", s => s.Image.ColorTo(new Color(0, 1, 0, 0.5f), 1), s => s.Image, s => V(s.Image.color), V(0, 1, 0, 0.5f)),
        new Case("Text FadeTo", s => s.Text.FadeTo(0.1f, 1), s => s.Text, s => V(s.Text.color), V(1, 1, 1, 0.1f)),
        new Case("Image FillTo", s => s.Image.FillTo(0.3f, 1), s => s.Image, s => V(s.Image.fillAmount), V(0.3f)),
        new Case("CanvasGroup FadeTo", s => s.Group.FadeTo(0.4f, 1), s => s.Group, s => V(s.Group.alpha), V(0.4f)),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_shortcut_reaches_its_value_and_is_found_by_its_target(Case c)
    {
        var stage = new Stage();
        var tween = c.Start(stage);

        // Asked before any frame has run: a tween can be found by its target from the moment it is
        // created.
        Assert.True(Tweens.IsTweening(c.Target(stage)));
        // One frame more than the 60 that make up the second, so rounding in the summed steps
        // cannot leave the tween unfinished.
        Frames(61);
        var actual = c.Read(stage);
        Assert.True(Vector4.Distance(c.Expected, actual) < 1e-3f, $"expected {c.Expected}, got {actual}");
        // A finished tween is no longer active, even though the test still holds a reference to
        // it.
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void A_punch_swings_the_scale_and_settles_where_it_started()
    {
        var t = new GameObject("chest").transform;
        t.localScale = new Vector3(0.6f);
        t.PunchScale(new Vector3(0.2f), 0.5f, vibrato: 4);

        var widest = 0f;
        // 31 frames cover the 0.5 s punch with one to spare, and the widest swing is tracked on
        // the way.
        for (var i = 0; i < 31; i++)
        {
            Runtime.Tick(Step);
            widest = MathF.Max(widest, MathF.Abs(t.localScale.X - 0.6f));
        }
        // The lower bound proves that the scale moved at all, the upper one that it did not exceed
        // the punch of 0.2.
        Assert.InRange(widest, 0.05f, 0.2f);
        // Compared exactly: the last step must restore the start scale itself, not a value close
        // to it.
        Assert.Equal(new Vector3(0.6f), t.localScale);
    }

    [Fact]
    public void A_shake_follows_the_same_path_for_the_same_seed_and_ends_in_place()
    {
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        var c = new GameObject("c").transform;
        // Two shakes share seed 7 and must agree in each frame; the third differs in its seed
        // alone.
        a.ShakePosition(0.5f, strength: 0.3f, seed: 7);
        b.ShakePosition(0.5f, strength: 0.3f, seed: 7);
        c.ShakePosition(0.5f, strength: 0.3f, seed: 8);

        var differs = false;
        for (var i = 0; i < 31; i++)
        {
            Runtime.Tick(Step);
            Assert.Equal(a.localPosition, b.localPosition);
            Assert.InRange(a.localPosition.Length(), 0f, 0.3f);
            // One differing frame is enough, since two paths may meet at some points, as they do
            // at the end.
            differs |= a.localPosition != c.localPosition;
        }
        Assert.True(differs);
        Assert.Equal(Vector3.Zero, a.localPosition);
    }

    [Fact]
    public void An_additive_punch_wobbles_on_top_of_a_move_and_leaves_the_move_where_it_ends()
    {
        var t = new GameObject("tube").transform;
        t.localPosition = new Vector3(0, 0.3f, 0);
        // The move takes 12 frames and the punch 18, so they overlap and the punch outlasts the
        // move; 25 frames cover both. The punch has to add its offset to the current position,
        // because writing back a remembered start would undo the move in y.
        t.LocalMoveY(0f, 0.2f);
        t.PunchPositionAdditive(new Vector3(0.05f, 0, 0), 0.3f, vibrato: 6);

        var widest = 0f;
        for (var i = 0; i < 25; i++)
        {
            Runtime.Tick(Step);
            widest = MathF.Max(widest, MathF.Abs(t.localPosition.X));
        }
        Assert.InRange(widest, 0.01f, 0.05f);
        // Checked to five decimals, which leaves room for rounding from offsets added in turn.
        Assert.Equal(0f, t.localPosition.X, 5);
        Assert.Equal(0f, t.localPosition.Y, 5);
    }
}
