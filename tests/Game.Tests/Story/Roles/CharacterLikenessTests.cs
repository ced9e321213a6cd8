/*
 * Pairs each chapter number with a speaker's name and compares the chapter's character design with
 * that speaker's look. The constructor loads the story configuration first, because the role
 * number comes from it.
 */
using SandSort.Engine;
using SandSort.Game.Art.Characters;
using SandSort.Game.Art.Story.Portraits;
using SandSort.Game.Story.Config;

namespace SandSort.Game.Tests.Story.Roles;

/// <summary>The woman made over in a chapter is the speaker the chapter's plots are about, and looks like her portrait.</summary>
public sealed class CharacterLikenessTests : StoryTestBase
{
    public CharacterLikenessTests() => Assert.True(StoryConfigLoader.TryInitialize(), string.Join("\n", Errors));

    public static TheoryData<int, string> ChapterSubjects => new()
    {
        { 1, "Ann" }, { 2, "Bella" }, { 3, "Carol" }, { 4, "Nicky" }, { 5, "Ann" }, { 6, "Bella" }, { 7, "Bella" }, { 8, "Nicky" },
    };

    [Theory]
    [MemberData(nameof(ChapterSubjects))]
    public void A_chapters_character_is_its_subject_with_her_portraits_hair_colour(int chapter, string subject)
    {
        // Chapters count from 1 and the list from 0, so chapter 8 reads index 7.
        var design = CharacterBook.Get(AllPlotConfigs.allRoleNumbers[chapter - 1]);
        var portrait = SpeakerLooks.All.Single(l => l.Name == subject);

        Assert.Same(portrait, design.Person);
        foreach (var hair in design.Options[RolePartKeys.Hair]) Assert.Equal(portrait.Hair, hair.Main);
        Assert.True(Distance(portrait.Hair, design.StartHair.Main) < 0.2f, $"chapter {chapter} starts with hair far from {subject}'s");
    }

    /// <summary>
    /// Straight-line distance over red, green and blue, ignoring alpha: a gap of 0.1 in each gives
    /// about 0.17, within the limit of 0.2.
    /// </summary>
    private static float Distance(Color a, Color b) =>
        MathF.Sqrt((a.r - b.r) * (a.r - b.r) + (a.g - b.g) * (a.g - b.g) + (a.b - b.b) * (a.b - b.b));
}
