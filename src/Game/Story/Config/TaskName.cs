namespace SandSort.Game.Story.Config;

/// <summary>What a story task does. The numeric values are the ones the archive and the configuration keep.</summary>
public enum TaskName
{
    ChangeHair = 0,
    ChangePants = 1,
    ChangeCloth = 2,
    ChangeShoes = 3,
    ChangeEyeshadow = 4,
    ChangeLipstick = 5,
    ChangeBlusher = 6,
    ChangeMakeup = 7,
    WashFace = 8,
    ChangeDress = 9,
    ChangeEyebrow = 10,
    ChangeEarrings = 11,
    ChangeNecklace = 12,
    ChangeBag = 13,
    ChangeBracelet = 14,
    DoSqueezeAcne = 15,
    DoEyeMask = 16,
    DoFaceMask = 17,
    DoFoundation = 18,
    DoShaveArmpits = 19,
    DoShaveLegs = 20,
    WashHair = 21,
    DryHair = 22,
    ChangeBikini = 23,

    /// <summary>Shows the finished character and leads to the chapter chest.</summary>
    Reveal = 99,

    /// <summary>Story tasks listed after the reveal: buying one closes the chapter.</summary>
    FirstDate = 100,
    TheCharity = 101,
    GoToSchool = 102,

    None = 199,
}
