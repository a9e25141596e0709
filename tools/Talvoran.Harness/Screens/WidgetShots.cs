/*
 * Shows the platform's widgets apart from the game's own screens, using two XML layouts held as
 * constants. Open registers the chosen layout as a package, puts its screen on the root and runs
 * frames. The shots then find children by name and bring about states the markup doesn't set, such
 * as pressed, hovered or typed in, so names in the markup and in the GetChild calls must match.
 */
using System.Text.Json;
using Talvoran.Platform.Widgets;

namespace Talvoran.Harness;

/// <summary>The toolkit's widgets in the states a player sees them in: lit, pressed, greyed, selected, open, typed in.</summary>
public sealed class WidgetShots : IShotList
{
    /// <summary>
    /// Each Input sits 10 units inside its picture: the one at 110,1550 sized 860,90 lies in a
    /// picture at 100,1540 sized 880,110, so move the two together. Grey and selected are set here,
    /// but "hover" and "pressed" are only names until a shot acts on them.
    /// </summary>
    private const string Buttons = """
        <Panel size="1080,2160">
          <Image picture="Common/panel" at="60,120" size="960,1900"/>
          <Text at="100,160" size="880,60" style="heading" text="按钮"/>
          <Button name="amber" at="100,250" size="400,130" style="amber" text="开始战斗"/>
          <Button name="hover" at="580,250" size="400,130" style="amber" text="悬停"/>
          <Button name="teal" at="100,420" size="400,130" style="teal" text="刷新"/>
          <Button name="pressed" at="580,420" size="400,130" style="teal" text="按下"/>
          <Button name="blue" at="100,590" size="400,130" style="blue" text="签到"/>
          <Button name="grey" at="580,590" size="400,130" style="amber" text="不可用" grey="true" touchable="false"/>
          <Button name="red" at="100,760" size="400,130" style="red" text="退出登录"/>
          <Button name="quiet" at="580,760" size="400,130" style="quiet" text="取消"/>
          <Text at="100,950" size="880,60" style="heading" text="开关与页签"/>
          <Button name="check" at="100,1040" size="80,80" style="check" selected="true"/>
          <Text at="200,1040" size="300,80" valign="middle" text="音效"/>
          <Button name="toggle" at="580,1048" size="150,80" style="toggle" selected="true"/>
          <Button name="toggleOff" at="760,1048" size="150,80" style="toggle"/>
          <Button name="tab1" at="100,1180" size="260,110" style="tab" text="炮台" selected="true"/>
          <Button name="tab2" at="380,1180" size="260,110" style="tab" text="宝石"/>
          <Button name="tab3" at="660,1180" size="260,110" style="tab" text="符文"/>
          <Text at="100,1350" size="880,60" style="heading" text="进度与输入"/>
          <Progress name="hp" at="100,1440" size="880,56" track="Common/bar_track" bar="Common/bar_teal" value="82" max="100" format="{value}/{max}">
            <Text name="title" size="880,56" follow="size" align="center" valign="middle" font-size="30" outline="ink,3"/>
          </Progress>
          <Image picture="Common/input" at="100,1540" size="880,110"/>
          <Input name="account" at="110,1550" size="860,90" prompt="请输入账号"/>
          <Image picture="Common/input_focus" at="100,1680" size="880,110"/>
          <Input name="password" at="110,1690" size="860,90" password="true"/>
          <Combo name="speed" at="100,1830" size="400,110" items="一倍速|二倍速|三倍速" selected="1"/>
        </Panel>
        """;

    /// <summary>
    /// In a raw string \n stays a backslash and an n, so making a line break of it is left to
    /// whatever reads the markup. The shots give the frame its title.
    /// </summary>
    private const string Dialog = """
        <Panel size="1080,2160" opaque="true">
          <Shape size="1080,2160" fill="ink@0.7" follow="size"/>
          <Use name="frame" component="Common/Frame" at="110,500"/>
          <List name="stars" at="380,900" size="320,40" item="Common/Star" flow="row" gap="8,0" align="center" count="5"/>
          <Text at="210,980" size="660,200" style="body" align="center" text="[color=#FFB629]时间管理者[/color]\n永久解锁战斗加速"/>
          <Button name="ok" at="380,1300" size="320,120" style="amber" text="确定"/>
          <Button name="info" at="200,1300" size="120,120" style="glyph" icon="Common/glyph_info"/>
        </Panel>
        """;

    public IEnumerable<Shot> Shots =>
    [
        new("widgets/buttons", player =>
        {
            var screen = Open(player, Buttons);
            // Pressed is forced by a property while hover comes from the player, so both looks fit
            // in one picture.
            screen.GetChild<Button>("pressed")!.ShowPressed = true;
            screen.GetChild<TextInput>("password")!.Text = "secret";
            player.Hover(screen.GetChild("hover")!);
        }),
        new("widgets/typing", player =>
        {
            var screen = Open(player, Buttons);
            player.Type(screen.GetChild("account")!, "player123");
            // Shift and Left, twice, stretch a selection back from the end of the typed text over
            // its last two characters, the 23 of player123.
            player.Press(Talvoran.Platform.Input.Key.Left, Talvoran.Platform.Input.KeyModifiers.Shift);
            player.Press(Talvoran.Platform.Input.Key.Left, Talvoran.Platform.Input.KeyModifiers.Shift);
        }),
        new("widgets/combo-open", player =>
        {
            var screen = Open(player, Buttons);
            player.Tap(screen.GetChild("speed")!);
            player.Seconds(0.2);
        }),
        new("widgets/dialog", player =>
        {
            var screen = Open(player, Dialog);
            ((Label)screen.GetChild("frame")!).Title = "学习符文";
            player.Seconds(0.5);
        }),
        new("widgets/dialog-popup", player =>
        {
            var screen = Open(player, Dialog);
            ((Label)screen.GetChild("frame")!).Title = "学习符文";
            player.Seconds(0.5);
            var popup = (Label)UiPackage.CreateObject("Common", "Popup");
            popup.Title = "每次刷新花费 5 金币，\n刷新后出现三个新的符文。";
            // The popup is placed against the info button, so the dialog gets its half second to
            // settle first.
            UiRoot.Instance.ShowPopup(popup, screen.GetChild("info"), PopupDirection.Down);
        }),
    ];

    /// <summary>
    /// The game's packages are added first because the markup refers to pictures and components in
    /// Common. Serializing a dictionary escapes the quotes and line breaks in the XML. The loader
    /// answers null to every request, as this package brings only markup. Frames run before the
    /// screen is handed back for use.
    /// </summary>
    private static Panel Open(Player player, string xml)
    {
        player.AddAllPackages();
        UiPackage.Add("Gallery", JsonSerializer.Serialize(new Dictionary<string, string> { ["Screen"] = xml }), null, (Func<int, byte[]?>)(_ => null));
        var screen = UiRoot.Instance.AddChild(UiPackage.CreateObject("Gallery", "Screen"));
        player.Frames();
        return screen;
    }
}
