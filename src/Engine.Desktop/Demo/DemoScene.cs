/*
 * Builds the demo's world once, from code: Build sets up the camera, calls one helper per exhibit
 * with its position, and ends with DemoInterface. The helpers keep no references; later movement
 * comes from the components they attach, such as TubeTilter, ColourCycler, the particle system and
 * the rig. What ties the helpers together is the sorting orders: backdrop -100, shelf -50, tubes
 * and their masks -4 to 15, crossed masks 25 to 35, rig 40, fountain 50, target 60. A new exhibit
 * needs an order that stays out of the masks' ranges unless it should be clipped.
 */
using System.Numerics;

namespace SandSort.Engine.Desktop.Demo;

/// <summary>
/// A scene that exercises the desktop drawing: coloured sprites, two tilting tubes whose sand bands stay
/// level and are clipped exactly by the tubes' turning masks, two crossing masks that clip one striped
/// picture to their union, a particle fountain, a spinning rig, and an interface with texts, a sliced
/// button that counts taps, and filled bars.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    /// <summary>
    /// Shared palette for the sand, the stripes, the particles, the target and the rig, so a change
    /// here shows in several exhibits.
    /// </summary>
    private static readonly Color Sand1 = Color.FromHex("#F2A93B");
    private static readonly Color Sand2 = Color.FromHex("#3B8FF2");
    private static readonly Color Sand3 = Color.FromHex("#E2466B");
    private static readonly Color Sand4 = Color.FromHex("#4BC46A");

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.orthographicSize = 5f;
        camera.backgroundColor = Color.FromHex("#1B2440");
        AddBackdrop();
        // The mask orders are 10 apart because each tube's mask spans 9: tube A covers -4 to 5 and
        // tube B 6 to 15. Closer values would let one tube's mask reveal the other's sand. A phase
        // of pi negates the sine, so the tubes lean in opposite directions.
        AddTube("Tube A", new Vector2(-1.05f, 1.1f), maskOrder: 0, phase: 0f, [Sand1, Sand2, Sand3]);
        AddTube("Tube B", new Vector2(1.05f, 1.1f), maskOrder: 10, phase: MathF.PI, [Sand4, Sand1]);
        AddCrossedMasks(new Vector2(0, -1.9f));
        AddFountain(new Vector2(0, -4.6f));
        AddSpinner(new Vector2(1.6f, 3.6f));
        AddShelf(new Vector2(0, -0.45f));
        AddTarget(new Vector2(-1.75f, -0.4f));
        DemoInterface.Build();
    }

    private static void AddBackdrop()
    {
        var dots = new (Vector2 at, float scale, Color color)[]
        {
            (new(-1.8f, 3.3f), 1.2f, Color.FromHex("#2E3D6B")),
            (new(1.9f, -0.6f), 1.6f, Color.FromHex("#263560")),
            (new(-1.6f, -3.2f), 0.9f, Color.FromHex("#33447A")),
        };
        // One white circle serves all the dots; each renderer gives it its own colour and scale.
        var circle = DemoArt.Circle("backdrop dot", 128, Color.White);
        foreach (var (at, scale, color) in dots)
        {
            var go = new GameObject("Backdrop");
            go.transform.localPosition = new Vector3(at, 0);
            go.transform.localScale = new Vector3(scale, scale, 1);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = circle;
            sr.color = color;
            sr.sortingOrder = -100;
        }
    }

    /// <summary>A tube whose glass and mask turn together while its bands of sand stay upright.</summary>
    private static void AddTube(string name, Vector2 at, int maskOrder, float phase, Color[] bands)
    {
        const int units = 4;
        const float unitHeight = 0.55f;
        var root = new GameObject(name);
        root.transform.localPosition = new Vector3(at, 0);
        // Only this child tilts. Glass and mask sit on it and turn together, while the bands hang
        // from the root and so stay level.
        var inner = new GameObject("Inner", root.transform);
        inner.AddComponent<TubeTilter>().phase = phase;
        var glass = inner.AddComponent<SpriteRenderer>();
        glass.sprite = DemoArt.Tube("tube glass", 80, 250, new Color(1, 1, 1, 0.12f), new Color(0.9f, 0.95f, 1f, 0.9f), 4);
        glass.sortingOrder = maskOrder + units + 1;
        var mask = inner.AddComponent<SpriteMask>();
        // Same size and outline as the glass, but solid white with no rim, so the sand is cut
        // exactly where the glass ends.
        mask.sprite = DemoArt.Tube("tube mask", 80, 250, Color.White, Color.White, 0);
        mask.frontSortingOrder = maskOrder + units + 1;
        mask.backSortingOrder = maskOrder - units;
        var solid = DemoArt.Solid("sand", Color.White);
        var bottom = -1.25f;
        // Bands overlap instead of stacking: all start 0.6 below the tube's bottom and each is
        // 0.55 taller than the one before, with tops at -0.7, -0.15 and 0.4 for three bands. Later
        // bands get a lower order and lie behind, so just their top 0.55 shows. The extra depth,
        // and a width of 3 against the tube's diagonal of about 2.6, keep the sand reaching the
        // glass at any tilt.
        for (var k = 0; k < bands.Length; k++)
        {
            var band = new GameObject($"Bubble{k}", root.transform);
            band.transform.localPosition = new Vector3(0, bottom - 0.6f, 0);
            var sr = band.AddComponent<SpriteRenderer>();
            // Pivot at the middle of the bottom edge, so the band's height grows upwards from its
            // position.
            sr.sprite = new Sprite("sand", solid.texture, new Vector2(0.5f, 0f), DemoArt.PixelsPerUnit);
            sr.size = new Vector2(3f, 0.6f + unitHeight * (k + 1));
            sr.color = bands[k];
            sr.sortingOrder = maskOrder + units - k;
            sr.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        }
    }

    /// <summary>Two masks crossing like an X that turn against each other; one striped picture shows through their union.</summary>
    private static void AddCrossedMasks(Vector2 at)
    {
        var root = new GameObject("Crossed masks");
        root.transform.localPosition = new Vector3(at, 0);
        var bar = DemoArt.RoundedRect("cross bar", 60, 300, 30, Color.White);
        foreach (var (name, phase) in new[] { ("Left bar", 0f), ("Right bar", MathF.PI) })
        {
            var go = new GameObject(name, root.transform);
            var tilter = go.AddComponent<TubeTilter>();
            tilter.amplitude = 40f;
            tilter.speed = 0.8f;
            // The added 0.9 makes the bars cross from the start: at time 0 they stand at about +31
            // and -31 degrees, where a phase of 0 and pi would leave both upright and overlapping.
            tilter.phase = phase + 0.9f;
            var mask = go.AddComponent<SpriteMask>();
            mask.sprite = bar;
            mask.backSortingOrder = 25;
            mask.frontSortingOrder = 35;
        }
        // A sibling of the bars, so the stripes stay still while the masks turn. Order 30 lies
        // inside both masks' range of 25 to 35, which is what lets either bar reveal them.
        var stripes = new GameObject("Stripes", root.transform).AddComponent<SpriteRenderer>();
        stripes.sprite = DemoArt.Stripes("stripes", 256, [Sand1, Sand2, Sand3, Sand4], 16);
        stripes.transform.localScale = new Vector3(1.3f, 1.3f, 1);
        stripes.sortingOrder = 30;
        stripes.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
    }

    /// <summary>
    /// Particles leave upwards in a narrow cone and fall back: at speed 7 against gravity 7 the
    /// fastest peak after about 1 second, 3.5 above the source, and fade out by 1.6. At 120 a
    /// second, about 192 are alive at once.
    /// </summary>
    private static void AddFountain(Vector2 at)
    {
        var go = new GameObject("Fountain");
        go.transform.localPosition = new Vector3(at, 0);
        var ps = go.AddComponent<ParticleSystem>();
        ps.shape = ParticleShape.Cone;
        ps.shapeAngle = 90f;
        ps.shapeSpread = 14f;
        ps.startSpeed = 5.5f;
        ps.startSpeedMax = 7f;
        ps.gravity = new Vector2(0, -7f);
        ps.startLifetime = 1.6f;
        ps.emissionRate = 120f;
        ps.startSize = 0.12f;
        ps.startSizeMax = 0.22f;
        ps.sizeOverLifetimeEnd = 0.3f;
        ps.alphaOverLifetimeEnd = 0f;
        ps.startColor = Sand1;
        ps.startColor2 = Sand3;
        ps.sortingOrder = 50;
    }

    /// <summary>A sliced sprite stretched under the tubes: its rounded corners keep their size.</summary>
    private static void AddShelf(Vector2 at)
    {
        var go = new GameObject("Shelf");
        go.transform.localPosition = new Vector3(at, 0);
        var sr = go.AddComponent<SpriteRenderer>();
        // Radius 24 gives a border of 26 on each side, leaving 12 of the 64 pixels as the part
        // that stretches.
        sr.sprite = DemoArt.RoundedRect("shelf", 64, 64, 24, Color.White, sliced: true);
        sr.size = new Vector2(3.8f, 0.3f);
        sr.color = Color.FromHex("#5A6FA8");
        sr.sortingOrder = -50;
    }

    /// <summary>A picture repainted every second, drawn turned and mirrored.</summary>
    private static void AddTarget(Vector2 at)
    {
        var go = new GameObject("Target");
        go.transform.localPosition = new Vector3(at, 0);
        go.transform.localEulerAngles = new Vector3(0, 0, 20);
        var image = new PixelImage("target", 40, 40);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = new Sprite("target", image, pixelsPerUnit: DemoArt.PixelsPerUnit);
        sr.flipX = true;
        sr.sortingOrder = 60;
        var cycler = go.AddComponent<ColourCycler>();
        // The very image the sprite draws from, so that repainting it changes the picture without
        // a new sprite.
        cycler.image = image;
        cycler.colours = [Sand1, Sand2, Sand3, Sand4];
    }

    private static void AddSpinner(Vector2 at)
    {
        var go = new GameObject("Spinner");
        go.transform.localPosition = new Vector3(at, 0);
        var square = DemoArt.RoundedRect("spinner square", 60, 60, 10, Color.White);
        var data = new RigData("spinner", "back", "front");
        // Attachments are tied to slots by name, so "back" and "front" must match the slots given
        // to RigData. Both use one square; the 45 degree turn of the back one makes its corners
        // show behind the smaller front.
        data.Add(new RigSkin("default")
            .Set("back", new RigAttachment("back", square, Vector2.Zero, 45f, 1f))
            .Set("front", new RigAttachment("front", square, Vector2.Zero, 0f, 0.7f)));
        // Each whole t brings full turns (-360 and 720 degrees) and a sine of 0, so the pose
        // equals the one at t = 0 and the loop closes without a jump. The front's colour is half
        // blended at 0, Sand2 at 0.25 and Sand4 at 0.75.
        data.Add(new RigAnimation("spin", 4f)
        {
            Root = t => new SlotPose(Vector2.Zero, -360f * t, 1f, Color.White),
        }.Slot("front", t => new SlotPose(Vector2.Zero, 720f * t, 1f, Color.Lerp(Sand4, Sand2, 0.5f + 0.5f * MathF.Sin(t * MathF.Tau)))));
        var rig = go.AddComponent<SkeletonRig>();
        // Gives the rig its data and skin before SetAnimation asks for "spin" by the name added
        // above.
        rig.Initialize(data, "default");
        rig.color = Color.FromHex("#F5E6A8");
        rig.sortingOrder = 40;
        rig.SetAnimation(0, "spin", loop: true);
    }
}
