/*
 * Checks how a kind's shop file is read, repaired and changed. The tests put raw text into the
 * folder, read it through SkinShopView, and then look at the file itself, at the copies set aside
 * and at the logged errors. A missing file gives defaults and a sound one is left untouched, while
 * a damaged one is copied aside, rebuilt and reported once.
 */
using SandSort.Engine;
using SandSort.Game.Services.Shop;

namespace SandSort.Game.Tests.Services.Shop;

/// <summary>The stored skins and backgrounds: defaults, the selection, single changes, and damaged files.</summary>
public sealed class ShopFileTests : ShopTestBase
{
    private static readonly ShopKind Skins = ShopKind.Skins;

    [Fact]
    public void Without_files_the_first_items_are_selected_and_reading_writes_nothing()
    {
        Assert.Equal("Skin0", SkinShopView.GetSelectGoods());
        Assert.Equal("BG0", ShopView.GetSelectGoods());
        // The pattern ends in a star so that a copy set aside would be caught too.
        Assert.Empty(Directory.GetFiles(Folder, "*shop.json*"));
    }

    [Fact]
    public void A_sound_file_is_read_as_it_is()
    {
        var text = FileOf(Skins, ("Skin0", "UnLock"), ("Skin4", "Select"), ("Skin6", "UnLock"));
        Write(Skins, text);

        Assert.Equal("Skin4", SkinShopView.GetSelectGoods());
        Assert.Equal(text, Stored(Skins));
        Assert.Empty(Errors);
        Assert.Empty(Directory.GetFiles(Folder, "*.corrupt-*"));
    }

    /// <summary>
    /// What can still be read is kept, and Skin0 is owned at the least. With Skin2 and Skin4 both
    /// selected neither wins: both become owned and Skin0 is selected. An unknown state counts as
    /// locked, and text with repeated members proves nothing, so it falls back to the defaults.
    /// </summary>
    public static TheoryData<string, string, string> DamagedFiles => new()
    {
        // what the file holds, the states it is rebuilt with (Skin0 … Skin7: L lock, U owned, S selected), why
        { "{ not json", "SLLLLLLL", "not valid JSON" },
        { "[1, 2]", "SLLLLLLL", "an array" },
        { """{"Name":"SkinShop","Name":"SkinShop","Goods":[{"Name":"Skin3","State":"Select","State":"Lock"}]}""", "SLLLLLLL", "repeated members" },
        { FileOf(Skins, ("Skin0", "UnLock"), ("Skin5", "UnLock")), "SLLLLULL", "no item selected" },
        { FileOf(Skins), "SLLLLLLL", "everything locked" },
        { FileOf(Skins, ("Skin2", "Select"), ("Skin4", "Select")), "SLULULLL", "two selected" },
        { FileOf(Skins, ("Skin3", "Select"), ("Skin6", "Owned")), "ULLSLLLL", "an unknown state" },
        { FileOf(Skins, ("Skin1", "Select")).Replace("\"Skin7\"", "\"Skin9\""), "USLLLLLL", "an unknown item" },
        { """{"Name":"SkinShop","Goods":[{"Name":"Skin2","State":"Select"},{"Name":"Skin1","State":"UnLock"}]}""", "UUSLLLLL", "items missing and out of order" },
        { FileOf(ShopKind.Backgrounds, ("BG2", "Select")), "SLLLLLLL", "the other kind's file" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_and_rebuilt_with_what_it_still_proves(string text, string rebuilt, string why)
    {
        Write(Skins, text);

        // This first read does the repair; the reads after it must find a sound file, or the error
        // count at the end would be higher than one.
        var selected = SkinShopView.GetSelectGoods();

        var states = States(Skins);
        // The letter at position i is the state of the catalogue's item i: "USLLLLLL" means Skin0
        // is UnLock, Skin1 is Select and the rest are Lock.
        var expected = Skins.Catalogue.Select((n, i) => (n, rebuilt[i] switch { 'S' => "Select", 'U' => "UnLock", _ => "Lock" }));
        Assert.All(expected, e => Assert.Equal(e.Item2, states[e.n]));
        Assert.Equal(Skins.NameOf(rebuilt.IndexOf('S')), selected);
        var aside = Assert.Single(Directory.GetFiles(Folder, Skins.FileName + ".corrupt-*"));
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.Null(ShopRepair.Problem(Skins, Stored(Skins)!));
        // A plain condition is used so that a failing row reports its reason and all logged
        // errors.
        Assert.True(Errors.Count() == 1, why + ": " + string.Join(" | ", Errors));
    }

    [Fact]
    public void Reading_a_repaired_file_again_is_quiet()
    {
        // With no states given every item is locked and none is selected, which counts as damage.
        // Only the first read may log and set a copy aside.
        Write(Skins, FileOf(Skins));
        SkinShopView.GetSelectGoods();
        SkinShopView.GetSelectGoods();
        SkinShopView.LoadPlayerJsonStatic();

        Assert.Single(Errors);
        Assert.Single(Directory.GetFiles(Folder, "*.corrupt-*"));
    }

    /// <summary>
    /// A state that is not known, such as "Bought", ends as UnLock. An item outside the kind's
    /// catalogue changes nothing, so the defaults stay: Skin0 selected, Skin1 locked.
    /// </summary>
    public static TheoryData<string, string, string, string> SingleChanges => new()
    {
        // item, state asked for, item checked, state it then has
        { "Skin3", "UnLock", "Skin3", "UnLock" },
        { "Skin3", "Bought", "Skin3", "UnLock" },
        { "Skin9", "Select", "Skin0", "Select" },
        { "BG1", "Select", "Skin1", "Lock" },
    };

    [Theory]
    [MemberData(nameof(SingleChanges))]
    public void Setting_one_items_state_on_a_fresh_install_writes_the_whole_catalogue(string item, string state, string checkedItem, string expected)
    {
        SkinShopView.SetGoodsState(item, state);

        var items = ShopRepair.ReadItems(Stored(Skins)!, out var shopName)!;
        Assert.Equal("SkinShop", shopName);
        // All items must be there in catalogue order, even when the requested item was not one of
        // them.
        Assert.Equal(Skins.Catalogue, items.Select(g => g.Name));
        Assert.Equal(expected, items.Single(g => g.Name == checkedItem).State);
    }

    [Fact]
    public void The_record_reads_as_its_name_and_one_line_per_item()
    {
        var text = ShopKind.Backgrounds.DefaultShop().ToString();

        Assert.StartsWith("BGShop\nBG0 - Select\nBG1 - Lock\n", text);
        Assert.EndsWith("BG7 - Lock\n", text);
    }
}
