using Talvoran.Game.Battle.Rules;
using Talvoran.Game.UI;

namespace Talvoran.Game.Battle.Screen;

public partial class FightView
{
    /// <summary>The hit test's answer for the sell area.</summary>
    public const int SellArea = -2;

    public const int NoTarget = -1;

    private const int GridRight = 5 * 170;
    private const int GridBottom = 9 * 170;

    public List<Location> walls = [];
    public FightSubstrateView? curentSubstrate;
    public Panel handCom = null!;
    public PageSwitch handCtr = null!;
    public Label sellLab = null!;
    public PageSwitch selectCtrSell = null!;
    public Panel dropStoreCom = null!;
    public Panel dropSubCom = null!;
    public Panel dropItemCom = null!;
    public FightStoreItem dropFightStoreItem = null!;
    public FightSubstrateView dropFightSubstrateView = null!;
    public FightGemItem dropFightGemItem = null!;
    public Dictionary<int, bool> checkDict = [];

    /// <summary>The pad under the finger for a store offer, or -1.</summary>
    public int ContainsGoods(PointerEvent context, Battery goods, int ignoreIndex)
    {
        var p = Ghost(dropStoreCom, context);
        if (PadAt(p, null) is not { } pad)
        {
            NoPad();
            return NoTarget;
        }
        var code = Data.IsCanUpGoods(goods, pad.id);
        Hover(pad, code == StoreCode.Refused ? 2 : 1, code + 1);
        return pad.id;
    }

    /// <summary>For a placed turret on pad <paramref name="ignoreId"/>: another pad, the sell area (-2), or -1.</summary>
    public int ContainsSubstrate(PointerEvent context, Battery goods, int ignoreId)
    {
        var p = Ghost(dropSubCom, context);
        if (!sellLab.RootRect.Contains(p))
        {
            selectCtrSell.Selected = 0;
            if (PadAt(p, ignoreId) is not { } pad)
            {
                NoPad();
                return NoTarget;
            }
            Hover(pad, 1, Data.GetSubHand(ignoreId, pad.id) + 1);
            return pad.id;
        }
        if (newWallCom.Visible || newBaseCom.Visible) return NoTarget;
        selectCtrSell.Selected = 1;
        handCom.Visible = false;
        ClearSelected();
        return SellArea;
    }

    /// <summary>For an inventory good: a pad holding a turret under the finger, or -1.</summary>
    public int ContainsItem(PointerEvent context, int gemSysId)
    {
        var p = Ghost(dropItemCom, context);
        if (PadAt(p, null, withTurret: true) is not { } pad)
        {
            FightDialogs.HideEquipInfo?.Invoke();
            NoPad();
            return NoTarget;
        }
        var code = Data.IsCanUseItem(gemSysId, pad.id, out var comGemId);
        int page;
        if (code is GemCode.PreviewRefused or GemCode.PreviewNoRecipe)
        {
            if (code == GemCode.PreviewNoRecipe && comGemId != 0)
            {
                FightDialogs.EquipInfo?.Invoke(pad.view, comGemId, true);
                page = 0;
            }
            else
            {
                FightDialogs.HideEquipInfo?.Invoke();
                page = code + 1;
            }
            Hover(pad, 2, page);
        }
        else
        {
            if (code == GemCode.PreviewCombine && comGemId != 0)
            {
                FightDialogs.EquipInfo?.Invoke(pad.view, comGemId, true);
                page = 5;
            }
            else
            {
                FightDialogs.HideEquipInfo?.Invoke();
                page = code + 1;
            }
            Hover(pad, 1, page);
        }
        return pad.id;
    }

    public int ContainsWalls(PointerEvent context, int oldPosId) => ContainsTile(dropWallCom, wallsData, context, oldPosId);

    public int ContainsBases(PointerEvent context, int oldPosId) => ContainsTile(dropBaseCom, basesData, context, oldPosId);

    /// <summary>
    /// True when the enemies keep a way to the bottom row with the tile blocked; asked once per tile a drag. Walls and
    /// pads come only between stages, onto a field with no enemy on it, so the way from the top row is all there is to keep.
    /// </summary>
    public bool IsCanMoveEnd(int newTileId, List<int> tempList, int ignoreId)
    {
        if (checkDict.TryGetValue(newTileId, out var known)) return known;
        var obstacles = new List<Location> { ATileInfo.GetLocationXY(newTileId) };
        obstacles.AddRange(walls);
        obstacles.AddRange(tempList.Where(tile => tile != -1 && tile != ignoreId).Select(ATileInfo.GetLocationXY));
        var goal = new Location(ATileInfo.GetTileX(newTileId), ATileInfo.height - 1);
        var path = Astar.Search(ATileInfo.width, ATileInfo.height, obstacles, new Location(0, 0), goal);
        var answer = path.Count > 0 && path[^1].y == ATileInfo.height - 1;
        checkDict[newTileId] = answer;
        return answer;
    }

    public void CheckStart() => checkDict = [];

    public void SetSelected(bool select, int index) => curentSubstrate?.SetSelected(select, index);

    public void ClearSelected()
    {
        SetSelected(false, 0);
        curentSubstrate = null;
    }

    public void SetSellView(bool show, int price)
    {
        storeList.Visible = !show;
        sellLab.Visible = show;
        if (show) sellLab.Title = price.ToString();
    }

    /// <summary>Puts away whatever a drag left on the screen: ghosts, marker, selection and sell area.</summary>
    public void EndDrag()
    {
        dropStoreCom.Visible = false;
        dropSubCom.Visible = false;
        dropItemCom.Visible = false;
        dropWallCom.Visible = false;
        dropBaseCom.Visible = false;
        handCom.Visible = false;
        ClearSelected();
        SetSellView(false, 0);
        // A drag held over the end of a run is let go without acting on the next one.
        if (UiRoot.Instance.Dragging is not { } held || !held.IsInside(view)) return;
        held.StopDrag();
    }

    private int ContainsTile(Widget ghost, List<int> pending, PointerEvent context, int oldPosId)
    {
        var p = Ghost(ghost, context);
        var q = p - (fightCom.RootPosition + subOffset);
        if (q.X > GridRight || q.Y < 0 || q.X < 0 || q.Y > GridBottom) return NoHand();
        var c = Math.Clamp((int)(q.X / ATileInfo.size), 0, ATileInfo.width - 1);
        var r = Math.Clamp((int)(q.Y / ATileInfo.size), 0, ATileInfo.height - 1);
        if (c == 0 || c == ATileInfo.width - 1) return NoHand();
        var tile = ATileInfo.GetTileId(c, r);
        if (tile < ATileInfo.width || tile > ATileInfo.width * (ATileInfo.height - 1) - 1) return NoHand();
        var (x, y) = ATileInfo.GetTileXYSource(tile);
        handCom.SetRootPosition(fightCom.RootPosition + subOffset + new Vector2(x, y) + (new Vector2(ATileInfo.size) - handCom.Size) / 2);
        handCom.Visible = true;
        if (Data.IsCanBuild(tile) && !pending.Contains(tile) && IsCanMoveEnd(tile, pending, oldPosId))
        {
            handCtr.Selected = 1;
            return tile;
        }
        handCtr.Selected = 0;
        return NoTarget;
    }

    private int NoHand()
    {
        handCom.Visible = false;
        return NoTarget;
    }

    private void NoPad()
    {
        handCom.Visible = false;
        ClearSelected();
    }

    private static Vector2 Ghost(Widget ghost, PointerEvent context)
    {
        var p = context.Position;
        ghost.SetRootPosition(p - ghost.Size / 2);
        return p;
    }

    private FightSubstrateView? PadAt(Vector2 p, int? ignoreId, bool withTurret = false)
    {
        foreach (var pad in substrateViews)
        {
            if (pad.id == ignoreId || withTurret && pad.IsEmpty()) continue;
            if (pad.view.LocalToRoot(new Rect(0, 0, pad.view.Width, pad.view.Height)).Contains(p)) return pad;
        }
        return null;
    }

    // A new pad under the finger: the old one's look goes, the new one's look and the marker show the verdict.
    private void Hover(FightSubstrateView pad, int look, int page)
    {
        if (pad == curentSubstrate) return;
        SetSelected(false, 0);
        curentSubstrate = pad;
        pad.SetSelected(true, look);
        if (page < 0)
        {
            handCom.Visible = false;
            return;
        }
        handCtr.Selected = page;
        handCom.Visible = true;
        UIManager.Center(pad.view, handCom);
    }
}
