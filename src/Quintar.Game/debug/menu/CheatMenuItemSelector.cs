using System.Text;

namespace Quintar.Debugging;

/// <summary>The tree of all cheats: favourites, categories, then those without a path. A column per level leads to the focus.</summary>
public class CheatMenuItemSelector : BaseMenuItemSelector
{
    const string FavouritesNode = "Favourites";

    public CheatMenuItemSelector(BaseCheatManager manager) : base(manager)
    {
        foreach (var cheat in CheatSettings.CheatInfos.Where(cheat => manager.ShouldShowCheat(cheat.Name))) AddCheat(cheat);
        mainMenuItems.Sort(BaseMenuItem.CompareItems);
        foreach (var category in mainMenuItems.OfType<CategoryMenuItem>()) category.SetupNavigation();
        GenerateFavourites();
    }

    /// <summary>Brings the first category in line with the list of favourites; without any, it goes.</summary>
    public void GenerateFavourites()
    {
        mainMenuItems.RemoveAll(item => item.Node == FavouritesNode);
        if (FocussedItem?.Node == FavouritesNode || FocussedItem?.leftItem?.Node == FavouritesNode) FocussedItem = null;
        if (CheatFavourite.Manager.HasFavourites)
        {
            var category = new CategoryMenuItem(this, FavouritesNode);
            foreach (var favourite in CheatFavourite.Manager.Favourites) category.AddButton(favourite.CheatInfo);
            category.SetupNavigation(sorted: false);
            mainMenuItems.Insert(0, category);
        }
        BaseMenuItem.MakeListLoop(mainMenuItems);
    }

    /// <summary>The tree as text, a line for each entry and a tab for each level.</summary>
    public StringBuilder Dump() => DumpList(new(), mainMenuItems, 0);

    protected override void OnSubMenuGUI()
    {
        if (FocussedItem is { IsActive: true }) RenderItem(FocussedItem);
    }

    static StringBuilder DumpList(StringBuilder text, List<BaseMenuItem> items, int indent)
    {
        foreach (var item in items)
        {
            DumpList(text.Append('\t', indent).AppendLine(item.Node), (item as CategoryMenuItem)?.subItems ?? [], indent + 1);
        }
        return text;
    }

    void AddCheat(CheatInfo cheat)
    {
        if (cheat.nodes.Count == 0) mainMenuItems.Add(new CheatMenuItem(this, cheat));
        else CategoryMenuItem.GetCategoryItemAtPath(this, mainMenuItems, cheat).AddButton(cheat);
    }

    void RenderItem(BaseMenuItem item)
    {
        if (item.leftItem is { } parent) RenderItem(parent);
        if (item is CategoryMenuItem category) Column(category.subItems);
    }
}
