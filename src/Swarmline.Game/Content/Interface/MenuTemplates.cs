/*
 * Builds the main menu as a template whose root carries a MenuView. BuildRoot adds that component
 * first and passes it to the helpers, which create their part of the screen, write its controls
 * into the MenuView's fields and bind buttons to its methods. The shade, panels, top group and tab
 * bar are created from back to front. Tab contents and tab buttons are built separately and are
 * tied together by their TabType. The badges come last because they hang on the finished tab
 * buttons.
 */
using System.Collections.Generic;
using System.Numerics;
using Swarmline.Game.Content.Progression;
using Swarmline.Game.UI;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tweening;
using Swarmline.Platform.UI;
using static Swarmline.Game.Content.Interface.UiKit;

namespace Swarmline.Game.Content.Interface;

/// <summary>
/// The main menu over the dimmed field: the crystals and the settings button along the top, the
/// tab panels in the middle (the battle tab with the logo, the level and the start button), the
/// tab bar along the bottom.
/// </summary>
public static class MenuTemplates
{
    public const string TemplatePath = "Prefabs/UI/Menu";

    /// <summary>Height of the tab bar from the bottom edge.</summary>
    public const float BarHeight = 260f;

    /// <summary>Height of the top group from the top edge.</summary>
    public const float TopHeight = 190f;

    /// <summary>Horizontal room of one tab in the bar.</summary>
    public const float TabPitch = 216f;

    /// <summary>
    /// Passed to BattlePanel, which shows the location under the level number.
    /// </summary>
    private static readonly string[] LocationNames = { "Meadow", "Desert", "Tundra", "Swamp", "Volcano" };

    // Tabs in bar order, with their symbol and title.
    private static readonly (MenuView.TabType Tab, string Glyph, string Title)[] Bar =
    {
        (MenuView.TabType.Shop, "\u25A6", "SHOP"),
        (MenuView.TabType.TowersUpgrade, "\u25B2", "TURRETS"),
        (MenuView.TabType.Battle, "\u25B6", "BATTLE"),
        (MenuView.TabType.BoostersUpgrade, "\u2605", "BOOSTERS"),
        (MenuView.TabType.StationUpgrade, "\u265C", "STATION"),
    };

    /// <summary>The menu under <paramref name="canvas"/>, open, on the battle tab.</summary>
    public static MenuView Build(SceneObject canvas) =>
        canvas.World.Instantiate(new Template(TemplatePath, BuildRoot), canvas).GetComponent<MenuView>()!;

    /// <summary>
    /// Runs while the template is being instantiated. MenuView has to exist before the helpers are
    /// called, since they store references in it and add its methods as listeners.
    /// </summary>
    private static void BuildRoot(SceneObject root)
    {
        WindowRoot(root);
        var menu = root.AddComponent<MenuView>();
        menu.canvasGroup = root.AddComponent<CanvasGroup>();

        var shade = Ui.CreateRect("Shade", root);
        shade.Stretch();
        Backdrop(shade.SceneObject, Color.FromHex("#0A1018").WithAlpha(0.62f));
        // This switcher fades the shade; the logo itself opens and closes through
        // logoScaleSwitcher, set in BattleTab.
        menu.logoAlphaSwitcher = Fade(shade.SceneObject, 0.35f, openByDefault: true);

        // The panels keep the portrait room between the bars; a short landscape canvas shrinks them into it.
        var panels = Ui.CreateRect("Panels", root);
        // Height kept free of panels: 260 for the tab bar, 40 of gap and 190 for the top group,
        // 490 together.
        var bars = BarHeight + 40f + TopHeight;
        var room = Canvas.DefaultReferenceResolution - new Vector2(0f, bars);
        // The space taken below (300) is larger than that above (190), so the centre moves up by
        // half the difference, (300 - 190) / 2 = 55.
        panels.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, (BarHeight + 40f - TopHeight) * 0.5f), room);
        var fit = panels.SceneObject.AddComponent<FitHeight>();
        // FitHeight gets the same two numbers the rectangle was placed with. Keep them derived
        // from the bar constants, or the scaling and the layout will disagree.
        fit.margin = bars;
        fit.height = room.Y;
        var turrets = UpgradeCardTemplates.BuildPanel(panels.SceneObject, 0f, 0f);
        var boosters = BoosterPanelTemplate.BuildPanel(panels.SceneObject, 0f, 0f);
        var station = StationPanelTemplate.BuildPanel(panels.SceneObject, 0f, 0f);
        // This order differs from that of Bar, so a tab must be matched by its TabType and not by
        // its index.
        var tabs = new List<MenuView.TabContentPreset>
        {
            Tab(MenuView.TabType.Battle, BattleTab(panels.SceneObject, menu)),
            Tab(MenuView.TabType.TowersUpgrade, turrets.SceneObject),
            Tab(MenuView.TabType.Shop, ShopTemplates.Build(panels.SceneObject)),
            Tab(MenuView.TabType.BoostersUpgrade, boosters.SceneObject),
            Tab(MenuView.TabType.StationUpgrade, station.SceneObject),
        };
        menu._tabs = tabs.ToArray();

        menu.topSwitcher = Top(root, menu);
        menu.bottomGroupSwitcher = TabBar(root, menu);
        // Needs menu.tabButtons, which TabBar fills one step earlier, and the three panels built
        // above.
        ShopBadges.HangOnTabs(menu.tabButtons, turrets, station, boosters);
        ShopBadges.CreateManager(root);
    }

    /// <summary>
    /// Gives a panel its fade, closed, and switches the panel off. The battle tab starts inactive
    /// here as well; what marks it as chosen is its toggle, set in TabButton.
    /// </summary>
    private static MenuView.TabContentPreset Tab(MenuView.TabType tab, SceneObject content)
    {
        var fade = Fade(content, 0.25f, openByDefault: false);
        content.SetActive(false);
        return new MenuView.TabContentPreset { Tab = tab, Content = content, OpenSwitcher = fade };
    }

    /// <summary>
    /// Builds the strip along the top edge, stretched over the full width, and returns the switcher
    /// that slides it away.
    /// </summary>
    private static Switcher Top(SceneObject root, MenuView menu)
    {
        var top = Ui.CreateRect("Top", root);
        top.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, TopHeight));

        var pill = Box(top.SceneObject, "Crystals", Well.WithAlpha(0.9f), 48f);
        pill.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(300f, 96f));
        var glyph = Label(pill.SceneObject, "Icon", CrystalGlyph, 64f, Crystal);
        // The icon is 80 wide around x = 56, so it ends at 96; the amount starts at 104 and leaves
        // a gap of 8.
        glyph.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(56f, 0f), new Vector2(80f, 90f));
        var amount = Label(pill.SceneObject, "Amount", "0", 52f, Paper, UiAlignment.MiddleLeft);
        amount.RectTransform.Stretch(104f, 0f, 20f, 0f);
        menu.crystalsLabel = amount;

        // The box itself must take raycasts, because it is the graphic the button added below
        // reacts through.
        var settings = Box(top.SceneObject, "Settings", Well.WithAlpha(0.9f), 30f, raycast: true);
        settings.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(110f, 110f));
        Label(settings.SceneObject, "Icon", "\u2630", 64f, Paper).RectTransform.Stretch();
        var button = settings.SceneObject.AddComponent<Button>();
        button.TargetGraphic = settings;
        button.OnClick.AddListener(menu.OpenSettings);

        // The closed position is 190 + 60 = 250 higher, so the strip clears the top edge with 60
        // to spare.
        return Slide(top, new Vector2(0f, TopHeight + 60f));
    }

    /// <summary>
    /// Builds the battle tab's content and returns it for Tab to wrap. The logo and start button
    /// are stored in the MenuView, while the level card's labels and dots go to a BattlePanel on
    /// the content object.
    /// </summary>
    private static SceneObject BattleTab(SceneObject panels, MenuView menu)
    {
        var content = Ui.CreateRect("Battle", panels);
        content.Stretch();
        var o = content.SceneObject;

        var logo = Ui.CreateRect("Logo", o);
        logo.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), new Vector2(0f, -150f), new Vector2(1000f, 260f));
        var title = Label(logo.SceneObject, "Title", "SWARMLINE", 150f, Gold);
        // Anchors split the logo's 260 of height: the title takes the upper 65 percent (169) and
        // the tagline the lower 35 percent (91). The zero size means no extra beyond the anchors.
        title.RectTransform.Place(new Vector2(0f, 0.35f), new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        title.Wrap = false;
        // The pulse sits on the title and the pop switcher on its parent, so the two animations
        // work on different objects. The start button below is arranged the same way.
        title.SceneObject.AddComponent<IdlePulse>().amplitude = 0.025f;
        var tagline = Label(logo.SceneObject, "Tagline", "hold the station against the swarm", 40f, Paper.WithAlpha(0.85f));
        tagline.RectTransform.Place(new Vector2(0f, 0f), new Vector2(1f, 0.35f), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var pop = Pop(logo.SceneObject, openByDefault: true);
        // OutBack overshoots a little before it settles; it replaces the ease that Pop set.
        pop.ease = Ease.OutBack;
        menu.logoScaleSwitcher = pop;

        var card = Panel(o, "Level", new Vector2(0f, 40f), new Vector2(820f, 520f));
        var panel = o.AddComponent<BattlePanel>();
        panel.locationNames = LocationNames;
        panel.doneColor = Green;
        panel.currentColor = Gold;
        panel.aheadColor = Slate;
        panel.levelLabel = Label(card.SceneObject, "LevelLabel", "Level 1", 110f, Paper);
        panel.levelLabel.RectTransform.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(0f, 130f));
        panel.locationLabel = Label(card.SceneObject, "Location", string.Empty, 42f, Muted);
        panel.locationLabel.RectTransform.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -180f), new Vector2(0f, 60f));

        // One dot per level of a location, so the array's length follows the game's rule.
        var dots = new Image[Flow.GameManager.LevelsPerLocation];
        for (var i = 0; i < dots.Length; i++)
        {
            var dot = Box(card.SceneObject, "Stage" + i, Slate, 26f);
            // The 2 is the middle index of a row of five: x runs from -220 to 220 in steps of 110.
            // With another LevelsPerLocation, change it too, or the row will sit off centre.
            dot.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), new Vector2((i - 2) * 110f, 200f), new Vector2(64f, 52f));
            dots[i] = dot;
        }

        panel.stageDots = dots;
        panel.enemiesLabel = Label(card.SceneObject, "Enemies", string.Empty, 40f, Paper.WithAlpha(0.8f));
        panel.enemiesLabel.RectTransform.Place(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(0f, 60f));

        var start = PillButton(o, "Start", "PLAY", new Vector2(0f, -470f), new Vector2(600f, 180f), Green, Ink, menu.StartGame);
        // Moves the button from PillButton's placement to the panel's bottom edge, so it follows
        // that edge when the panel's height changes. Its centre is 120 up and it is 180 high, so
        // it spans 30 to 210.
        start.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(600f, 180f));
        menu.StartButton = start.SceneObject;
        // Relies on PillButton naming its text child "Label". The exclamation mark only quiets the
        // compiler, so a rename there would surface when the menu is built.
        start.SceneObject.FindChild("Label")!.AddComponent(new IdlePulse { amplitude = 0.06f, period = 1.6f });
        menu.startBtnSwitcher = Pop(start.SceneObject, openByDefault: true);
        return o;
    }

    /// <summary>
    /// Builds the bar along the bottom edge with one button per entry of Bar, in that order, and
    /// returns the switcher that slides it away.
    /// </summary>
    private static Switcher TabBar(SceneObject root, MenuView menu)
    {
        var bar = Ui.CreateRect("Bottom", root);
        bar.Place(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, BarHeight));
        // The back takes raycasts, so a press between two tabs stops at the bar.
        var back = Box(bar.SceneObject, "Back", Well.WithAlpha(0.96f), 0f, raycast: true);
        back.RectTransform.Stretch(0f, -40f, 0f, 0f);
        var rim = Box(bar.SceneObject, "Rim", PanelFrame, 0f);
        rim.RectTransform.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 6f));

        // Shared by the toggles of the bar, so that turning one on turns the previous one off.
        var group = bar.SceneObject.AddComponent<ToggleGroup>();
        var buttons = new MenuTab[Bar.Length];
        for (var i = 0; i < Bar.Length; i++)
        {
            buttons[i] = TabButton(bar.SceneObject, menu, group, i);
        }

        menu.tabButtons = buttons;
        // Closed, the bar lies 260 + 80 = 340 lower, out of view below the edge.
        return Slide(bar, new Vector2(0f, -BarHeight - 80f));
    }

    /// <summary>
    /// Builds one tab from its entry in Bar: a square face with an icon and title, a toggle in the
    /// shared group, and the MenuTab that holds the colours for its on and off states.
    /// </summary>
    private static MenuTab TabButton(SceneObject bar, MenuView menu, ToggleGroup group, int index)
    {
        var (tab, glyph, title) = Bar[index];
        var face = Box(bar, tab.ToString(), Slate, 36f, raycast: true);
        // Centres the row for any length of Bar: with five tabs the middle index is 2, so x is
        // -432, -216, 0, 216 and 432. The bottom pivot keeps the lower edge at 26 if the face
        // changes size.
        face.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2((index - (Bar.Length - 1) * 0.5f) * TabPitch, 26f), new Vector2(MenuTab.OffSize, MenuTab.OffSize));
        var icon = Label(face.SceneObject, "Icon", glyph, 84f, Paper);
        icon.RectTransform.Place(new Vector2(0f, 0.3f), new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), new Vector2(0f, -6f), Vector2.Zero);
        var label = Label(face.SceneObject, "Title", title, 30f, Muted);
        label.RectTransform.Place(new Vector2(0f, 0f), new Vector2(1f, 0.3f), new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), Vector2.Zero);
        label.Wrap = false;
        // Wrapping is off, so a title too wide for the tab shrinks from 30 down to 24 at the least
        // and stays on one line.
        label.BestFit = true;
        label.MinFontSize = 24f;

        var toggle = face.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = face;
        // Set before the click listener is added below, so choosing the battle tab during the
        // build makes no sound.
        toggle.IsOn = tab == MenuView.TabType.Battle;
        toggle.Group = group;
        // The component is filled in before it is attached, so it already has its references when
        // it joins the object.
        var button = face.SceneObject.AddComponent(new MenuTab
        {
            _tab = tab,
            _background = face,
            _backgroundColor = new MenuTab.BackgroundColorPreset { On = Gold, Off = Slate },
            _titleLabel = label,
            _titleLabelColor = new MenuTab.BackgroundColorPreset { On = Ink, Off = Muted },
            _icon = icon,
            _iconSprite = new MenuTab.BackgroundColorPreset { On = Ink, Off = Paper },
            menu = menu,
        });
        // A change of tab alters two toggles; checking for on lets only the newly chosen one play
        // the click.
        toggle.OnValueChanged.AddListener(on =>
        {
            if (on)
            {
                menu.PlayClickSound();
            }
        });
        // MenuView also keeps direct references to two of the tabs: the battle tab as its MenuTab,
        // the turrets tab as its scene object.
        if (tab == MenuView.TabType.Battle)
        {
            menu.BattleBtn = button;
        }
        else if (tab == MenuView.TabType.TowersUpgrade)
        {
            menu.TowersUpgradeBtn = face.SceneObject;
        }

        return button;
    }
}
