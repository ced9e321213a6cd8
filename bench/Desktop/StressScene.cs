/*
 * Builds a fixed, heavy scene for the desktop timing run out of plain engine objects, without the
 * game's board code. The entry point draws three shared sprites once, lays out the tubes in a
 * grid, and adds two fountains and a canvas of labels. Sorting orders tie the parts together: each
 * tube owns a small range of orders for its mask, bands and glass, with pouring tubes above the
 * resting ones and the fountains above both.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Engine.Desktop.Demo;

namespace SandSort.Bench.Desktop;

/// <summary>
/// A busy board: 30 masked tubes of four bands in three rows, six of them tilted and pouring with a
/// stream of sand, about 2,000 live particles, and 60 texts over the board.
/// </summary>
internal static class StressScene
{
    public const int Tubes = 30;
    /// <summary>
    /// Only reported, not used to build: the pouring tubes are picked by the modulo test in the
    /// tube loop, so the two must be changed together.
    /// </summary>
    public const int Pours = 6;
    public const int Texts = 60;
    private const int Units = 4;

    private static readonly Color[] Palette =
        new[] { "#F2A93B", "#3B8FF2", "#E2466B", "#4BC46A", "#9B59D0", "#F2E03B", "#3BD6F2", "#F27A3B" }
            .Select(Color.FromHex).ToArray();

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.orthographicSize = 5f;
        camera.backgroundColor = Color.FromHex("#1B2440");
        var glass = DemoArt.Tube("glass", 40, 160, new Color(1, 1, 1, 0.12f), new Color(0.9f, 0.95f, 1f, 0.9f), 3);
        // Same size as the glass, so the bands are cut to the tube's outline.
        var mask = DemoArt.Tube("mask", 40, 160, Color.White, Color.White, 0);
        var sand = DemoArt.Solid("sand", Color.White);
        for (var i = 0; i < Tubes; i++)
        {
            // Ten tubes to a row, centred on x = 0: tube 0 lands at (-2.025, 2.2) and tube 29 at
            // (2.025, -2.2).
            var row = i / 10;
            var at = new Vector2((i % 10 - 4.5f) * 0.45f, 2.2f - row * 2.2f);
            // True for tubes 2, 7, 12, 17, 22 and 27, two in each row.
            AddTube(i, at, glass, mask, sand, pouring: i % 5 == 2);
        }
        AddFountain(new Vector2(-1.2f, -4.5f));
        AddFountain(new Vector2(1.2f, -4.5f));
        AddTexts();
    }

    private static void AddTube(int index, Vector2 at, Sprite glassSprite, Sprite maskSprite, Sprite sand, bool pouring)
    {
        // A step of 10 keeps the mask ranges of neighbours apart: tube 0 spans -4 to 5 and tube 1
        // spans 6 to 15. Resting tubes reach a base of 290, while pouring ones start at 520.
        var maskOrder = pouring ? 500 + index * 10 : index * 10;
        var root = new GameObject($"Stack {index + 1}");
        root.transform.localPosition = new Vector3(at, 0);
        // Holds the glass, the mask and the tilter; the bands hang from the root instead, so they
        // do not inherit this object's rotation.
        var inner = new GameObject("Inner", root.transform);
        if (pouring)
        {
            var tilt = inner.AddComponent<TubeTilter>();
            tilt.amplitude = 35f;
            tilt.phase = index;
        }
        var glass = inner.AddComponent<SpriteRenderer>();
        glass.sprite = glassSprite;
        glass.sortingOrder = maskOrder + Units + 1;
        var mask = inner.AddComponent<SpriteMask>();
        mask.sprite = maskSprite;
        mask.frontSortingOrder = maskOrder + Units + 1;
        mask.backSortingOrder = maskOrder - Units;
        // The pivot at the bottom centre lets bands of different heights stand on the same base
        // line.
        var band = new Sprite("band", sand.texture, new Vector2(0.5f, 0f));
        for (var k = 0; k < Units; k++)
        {
            var sr = new GameObject($"Bubble{k}", root.transform).AddComponent<SpriteRenderer>();
            sr.transform.localPosition = new Vector3(0, -1.1f, 0);
            sr.sprite = band;
            // The bands overlap rather than stack: heights run 0.6, 0.9, 1.2 and 1.5 from one
            // base, and the shorter ones are drawn in front. Each taller band therefore shows only
            // its top 0.3, and reversing the order would hide all but the tallest.
            sr.size = new Vector2(1.2f, 0.3f + 0.3f * (k + 1));
            sr.color = Palette[(index + k) % Palette.Length];
            sr.sortingOrder = maskOrder + Units - k;
            sr.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        }
        if (pouring) AddStream(root.transform, Palette[index % Palette.Length], maskOrder + Units + 2);
    }

    private static void AddStream(Transform tube, Color color, int order)
    {
        var ps = new GameObject("Stream", tube).AddComponent<ParticleSystem>();
        ps.transform.localPosition = new Vector3(0.15f, 0.8f, 0);
        ps.shape = ParticleShape.Cone;
        ps.shapeAngle = -90f;
        ps.shapeSpread = 8f;
        ps.startSpeed = 1.5f;
        ps.gravity = new Vector2(0, -3f);
        ps.startLifetime = 1f;
        // At 250 a second and a life of one second, about 250 particles are alive, below the cap
        // of 400. Six streams and two fountains at this rate give the scene its 2,000.
        ps.emissionRate = 250f;
        ps.startSize = 0.06f;
        ps.startColor = color;
        ps.sortingOrder = order;
        ps.maxParticles = 400;
    }

    private static void AddFountain(Vector2 at)
    {
        var ps = new GameObject("Fountain").AddComponent<ParticleSystem>();
        ps.transform.localPosition = new Vector3(at, 0);
        ps.shape = ParticleShape.Cone;
        ps.shapeSpread = 20f;
        ps.startSpeed = 5f;
        ps.startSpeedMax = 6f;
        ps.gravity = new Vector2(0, -7f);
        ps.startLifetime = 1f;
        ps.emissionRate = 250f;
        ps.startSize = 0.1f;
        ps.startSizeMax = 0.18f;
        ps.alphaOverLifetimeEnd = 0f;
        ps.startColor = Palette[0];
        ps.startColor2 = Palette[2];
        // Above the highest order of a pouring tube's stream, which is 776 for tube 27.
        ps.sortingOrder = 900;
        ps.maxParticles = 400;
    }

    private static void AddTexts()
    {
        var canvas = GameObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>();
        for (var i = 0; i < Texts; i++)
        {
            var go = GameObject.CreateUi($"Label {i}", canvas.transform);
            var rt = go.rectTransform!;
            rt.Anchor(0.5f, 0.5f);
            // Six columns from x = -450 to 450 and ten rows from y = 1100 to -1060. The row relies
            // on integer division: label 13 gives 13 / 6 = 2, so y = 620.
            rt.anchoredPosition = new Vector2((i % 6 - 2.5f) * 180f, 1100f - i / 6 * 240f);
            rt.sizeDelta = new Vector2(170, 60);
            var text = go.AddComponent<Text>();
            text.text = i % 3 == 0 ? $"Level {i + 1}" : i % 3 == 1 ? $"{i * 37} pts" : "Best fit me, please";
            text.fontSize = 34 + i % 4 * 8;
            text.bold = i % 2 == 0;
            // Matches the labels that got the long sentence above, so text fitting is exercised on
            // a third of them.
            text.bestFit = i % 3 == 2;
            if (i % 4 == 0) text.outlineColor = Color.Black;
        }
    }
}
