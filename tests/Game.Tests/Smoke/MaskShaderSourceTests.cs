/*
 * Matches the generated shader text with regular expressions, without compiling it, to check that
 * the vertex and fragment stages agree on what passes between them and that each mask has its own
 * variables.
 */
using System.Text.RegularExpressions;
using SandSort.Engine.Desktop;

namespace SandSort.Game.Tests.Smoke;

public class MaskShaderSourceTests
{
    /// <summary>
    /// Groups are the optional flat, the type and the name: "flat out int x;" gives "flat ", "int"
    /// and "x".
    /// </summary>
    private static readonly Regex Output = new(@"^\s*(flat\s+)?out\s+(\w+)\s+(\w+);", RegexOptions.Multiline);
    private static readonly Regex Input = new(@"^\s*(flat\s+)?in\s+(\w+)\s+(\w+);", RegexOptions.Multiline);

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 3)]
    [InlineData(2, 2)]
    [InlineData(4, 1)]
    [InlineData(4, 3)]
    public void Every_input_of_the_fragment_stage_is_an_output_of_the_vertex_stage(int textures, int masks)
    {
        var outputs = Output.Matches(MaskShaderSource.Vertex(masks)).ToDictionary(m => m.Groups[3].Value, m => (m.Groups[1].Success, m.Groups[2].Value));
        var inputs = Input.Matches(MaskShaderSource.Fragment(textures, masks)).ToList();
        // Without this, a pattern that matched nothing would let the loop pass unnoticed.
        Assert.NotEmpty(inputs);
        foreach (var input in inputs)
        {
            var name = input.Groups[3].Value;
            Assert.True(outputs.TryGetValue(name, out var output), $"the fragment stage reads '{name}', which the vertex stage does not write");
            // The name alone is not enough: flat and the type must agree as well.
            Assert.Equal((input.Groups[1].Success, input.Groups[2].Value), output);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_mask_a_sprite_can_have_gets_its_own_picture_place(int masks)
    {
        var vertex = MaskShaderSource.Vertex(masks);
        var fragment = MaskShaderSource.Fragment(1, masks);
        for (var k = 0; k < masks; k++)
        {
            Assert.Contains($"& 63, p, fragMaskUv{k}, fragMaskPicture{k});", vertex);
            Assert.Contains($"maskCoverage(fragMaskUv{k}, fragMaskPicture{k})", fragment);
        }
        // Numbering starts at 0, so two masks use 0 and 1, and 2 must not appear.
        Assert.DoesNotContain($"fragMaskUv{masks}", vertex + fragment);
    }
}
