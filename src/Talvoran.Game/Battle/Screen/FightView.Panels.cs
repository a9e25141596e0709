/*
 * Runs the placing of new walls and new turret pads, each with its own panel, pending list and
 * confirm button. A count change opens the panel with one empty slot per piece and holds the
 * battle. Build then fills a slot and puts a draggable button on the field, whose drags rewrite
 * that slot. Confirming hands the pending tiles to the run data, stops the dragging and lets go of
 * the hold. Walls and pads share tempBtns for their buttons.
 */
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Audio;

namespace Talvoran.Game.Battle.Screen;

public partial class FightView
{
    public const float FingerSeconds = 2;

    public Panel newWallCom = null!;
    public Panel newBaseCom = null!;
    public ListView wallList = null!;
    public ListView baseList = null!;
    public Button okWallBtn = null!;
    public Button okBaseBtn = null!;
    public PageSwitch wallConfirmCtr = null!;
    public PageSwitch baseConfirmCtr = null!;
    public Button dropWallCom = null!;
    public Button dropBaseCom = null!;
    public Widget fingerCom = null!;
    public Widget fingerComEndPos = null!;
    /// <summary>
    /// Indexed by panel slot, holding the slot's tile id, or -1 while it is unplaced: a count of 3
    /// starts as -1, -1, -1.
    /// </summary>
    public List<int> wallsData = [];
    public List<int> basesData = [];
    public List<Button> tempBtns = [];

    /// <summary>
    /// The new list is assigned before OpenPanel runs, so the renderer already reads it when the
    /// item count is set.
    /// </summary>
    public void OnWallNumChange(int num) => OpenPanel(newWallCom, wallsData = [.. Enumerable.Repeat(-1, num)], wallList, wallConfirmCtr, WallReason);

    public void OnBaseNumChange(int num) => OpenPanel(newBaseCom, basesData = [.. Enumerable.Repeat(-1, num)], baseList, baseConfirmCtr, PadReason);

    public void OnWallBuild(int index, int tileId) =>
        Build(index, tileId, wallsData, wallList, wallConfirmCtr, WallCom, dropWallCom, ContainsWalls);

    public void OnBaseBuild(int index, int tileId) =>
        Build(index, tileId, basesData, baseList, baseConfirmCtr, NewPadCom, dropBaseCom, ContainsBases);

    /// <summary>The finger hint: from the middle of the panel towards the field, fading out.</summary>
    public void ShowFinger(Widget item)
    {
        fingerCom.Visible = true;
        fingerCom.Alpha = 1;
        var from = item.RootPosition + item.Size / 2;
        fingerCom.SetRootPosition(from);
        // Read back after the root position is set, which gives the tween its start in the
        // finger's local coordinates.
        var start = fingerCom.Position;
        Tween.To(1f, 0f, FingerSeconds, alpha => fingerCom.Alpha = alpha);
        TweenTo(start, fingerComEndPos.Position, FingerSeconds, at => fingerCom.Position = at)
            .OnComplete(() => fingerCom.Visible = false);
    }

    private void WallRenderer(int index, Widget item) => AddComponent<FightWallItem>(item, true).SetInfo(index, wallsData[index]).Fresh();

    private void BaseRenderer(int index, Widget item) => AddComponent<FightBaseItem>(item, true).SetInfo(index, basesData[index]).Fresh();

    private void OpenPanel(Panel panel, List<int> pending, ListView list, PageSwitch confirm, string reason)
    {
        panel.Visible = true;
        list.NumItems = pending.Count;
        confirm.Selected = 0;
        freshStoreBtn.Touchable = false;
        baseLevelBtn.Touchable = false;
        freshStoreBtn.Grayed = true;
        baseLevelBtn.Grayed = true;
        TryParse(reason);
        Delay(1, () => ShowFinger(panel));
    }

    private void Build(int index, int tileId, List<int> pending, ListView list, PageSwitch confirm, string com, Button ghost,
        Func<PointerEvent, int, int> contains)
    {
        pending[index] = tileId;
        // Assigned to itself for the setter's effect: the count is unchanged, but the slot's tile
        // is new.
        list.NumItems = list.NumItems;
        var button = GetGComponent<Button>(fightCom, PkgName.Fight, com);
        button.Position = TileCorner(tileId);
        tempBtns.Add(button);
        // Captured by the handlers below: the last accepted corner, where the button stays until a
        // drop succeeds.
        var source = button.Position;
        button.Touchable = true;
        button.Draggable = true;
        button.DragStart.Set(_ =>
        {
            button.Position = source;
            // Forgets the path answers of earlier drags, as other pieces may have been placed or
            // moved since.
            CheckStart();
            ghost.Visible = true;
        });
        button.DragMove.Set(context =>
        {
            button.Position = source;
            contains(context, pending[index]);
        });
        button.DragEnd.Set(context =>
        {
            button.Position = source;
            // The slot's present tile is passed so that the path test ignores it: a piece going
            // from tile 12 to 18 no longer blocks 12. A cancelled drag or a refused tile leaves
            // slot and button as they were.
            if (!context.Cancelled && contains(context, pending[index]) is var tile and not NoTarget)
            {
                AudioManager.PlayEffect(SoundDraw, 1);
                pending[index] = tile;
                button.Position = source = TileCorner(tile);
            }
            ghost.Visible = false;
            handCom.Visible = false;
        });
        // One empty slot is enough to keep page 0: pending tiles 7 and -1 do not switch it.
        if (!pending.Contains(-1)) confirm.Selected = 1;
    }

    private Vector2 TileCorner(int tileId)
    {
        var (x, y) = ATileInfo.GetTileXYSource(tileId);
        return new Vector2(x, y) + subOffset;
    }

    private void OnConfirmWalls()
    {
        // A tile joins walls, which the path test reads, only if the run data accepts it.
        foreach (var tile in wallsData)
            if (tile != -1 && Data.AddWall(tile)) walls.Add(ATileInfo.GetLocationXY(tile));
        foreach (var button in tempBtns)
        {
            button.Draggable = false;
            button.Touchable = false;
        }
        tempBtns.Clear();
        newWallCom.Visible = false;
        TryUnParse(WallReason);
        ResetStore();
    }

    private void OnConfirmBases()
    {
        foreach (var tile in basesData)
            if (tile != -1 && Data.AddSubstrate(tile) is { } pad) CreateSubstrate(pad);
        foreach (var button in tempBtns)
        {
            button.Draggable = false;
            button.Touchable = false;
            // Unlike the wall buttons, which stay on the field, these go back to the pool, as
            // CreateSubstrate has been called for the accepted pads.
            PutGComponet(button);
        }
        tempBtns.Clear();
        newBaseCom.Visible = false;
        TryUnParse(PadReason);
        ResetStore();
    }
}
