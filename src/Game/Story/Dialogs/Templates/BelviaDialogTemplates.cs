using SandSort.Engine;

namespace SandSort.Game.Story.Dialogs.Templates;

/// <summary>The dialog templates built here, by dialog name. Other dialogs register their own templates with the asset loader.</summary>
public static class BelviaDialogTemplates
{
    public static readonly IReadOnlyDictionary<BelviaDialogsName, Func<Template>> Builders = new Dictionary<BelviaDialogsName, Func<Template>>
    {
        [BelviaDialogsName.DialogMultipleDiamond] = MultipleDiamondTemplate.Create,
        [BelviaDialogsName.DialogDiamondObtain] = DiamondObtainTemplate.Create,
        [BelviaDialogsName.DialogFail] = FailTemplate.Create,
        [BelviaDialogsName.DialogQuit] = QuitTemplate.Create,
        [BelviaDialogsName.DialogShopView] = ShopTemplate.Create,
        [BelviaDialogsName.BelviaDialogTasks] = TasksTemplate.Create,
        [BelviaDialogsName.BelviaDialogChest] = ChestTemplate.Create,
        [BelviaDialogsName.BelviaDialogDiamondLess] = DiamondLessTemplate.Create,
        [BelviaDialogsName.DialogChallenge] = Challenges.ChallengeListTemplate.Create,
        [BelviaDialogsName.DialogChallengeDetail] = Challenges.ChallengeDetailTemplate.Create,
        [BelviaDialogsName.DialogTimeLimitChallenge] = Challenges.TimeLimitChallengeTemplate.Create,
    };

    /// <summary>Makes a dialog's template loadable by its name, unless that name is registered already.</summary>
    public static void Register(BelviaDialogsName name, Func<Template> build)
    {
        if (!AssetLoader.Exists(name.ToString())) AssetLoader.Register(name.ToString(), build, DialogLabel);
    }

    public const string DialogLabel = "Dialogs";
}
