/*
 * Builds the menu's station panel in code and wires it to StationUpgradePanel. BuildPanel
 * instantiates a one-off template whose body, BuildRoot, adds the heading through MenuKit, then
 * the picture, then calls Block once per track. Block lays out one track and returns a record of
 * the texts and buttons that change at run time; BuildRoot hooks each buy button to the panel and
 * hands both records over in upgradeBlocks. The crystal picture must be registered through
 * MenuKit.RegisterIcons before the panel is built, because it is looked up during the build.
 */
using System.Numerics;
using Swarmline.Game.Cards;
using Swarmline.Game.Progression;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Content.Progression;

/// <summary>The menu's station panel: the station's picture and one block per track (armor, damage).</summary>
public static class StationPanelTemplate
{
    /// <summary>The panel, filling <paramref name="parent"/> between <paramref name="top"/> and <paramref name="bottom"/> reference units from its edges.</summary>
    public static StationUpgradePanel BuildPanel(SceneObject parent, float top, float bottom) =>
        parent.World.Instantiate(new Template("Prefabs/UI/StationUpgradePanel", o => BuildRoot(o, top, bottom)), parent).GetComponent<StationUpgradePanel>()!;

    // Built inside a template so the panel's fields are set before it wakes.
    private static void BuildRoot(SceneObject o, float top, float bottom)
    {
        var panel = MenuKit.PanelRoot<StationUpgradePanel>(o, top, bottom, "STATION", "Bought levels hold from the next battle on");

        var picture = Ui.Create<Image>("Station", o);
        picture.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -160f), new Vector2(300f, 300f));
        picture.Sprite = CardSprites.Get("Icons/Station");
        picture.RaycastTarget = false;

        // Offsets run down from the panel's top. The picture covers 160 to 460, this block 500 to
        // 810 (310 tall) and the next 850 to 1160, so 40 units separate each pair; a taller block
        // means moving the ones below it.
        var armor = Block(o, StationUpgradeConfig.StationGradeType.Armor, "ARMOR", "Station hit points", Color.FromHex("#5CC8FF"), -500f);
        // Block has already filled UpgradeBtn, which is why the null check is waived. Each track
        // needs its own handler, so a new track takes a listener here as well as an entry in
        // upgradeBlocks.
        armor.Buttons.UpgradeBtn!.OnClick.AddListener(panel.UpgradeArmor);
        var damage = Block(o, StationUpgradeConfig.StationGradeType.Damage, "DAMAGE", "Station gun damage", Color.FromHex("#FF8A65"), -850f);
        damage.Buttons.UpgradeBtn!.OnClick.AddListener(panel.UpgradeDamage);
        panel.upgradeBlocks.Add(armor);
        panel.upgradeBlocks.Add(damage);
    }

    /// <summary>
    /// Level, value and price start empty here, and their Text objects go into the returned record
    /// so that they can be filled later.
    /// </summary>
    private static StationUpgradePanel.UpgradeBlock Block(SceneObject root, StationUpgradeConfig.StationGradeType type, string name, string caption, Color accent, float y)
    {
        var frame = MenuKit.Block(root, name, MenuKit.Panel, 34f);
        frame.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(980f, 310f));
        var o = frame.SceneObject;
        var stripe = MenuKit.Plain(o, "Accent", accent, 12f);
        // Anchored to the full height of the left edge, so the negative height is an inset: 310 -
        // 60 leaves a stripe 250 tall, 30 short of each end.
        stripe.RectTransform.Place(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(16f, -60f));

        var title = MenuKit.Label(o, "Name", name, 54f, accent, UiAlignment.MiddleLeft);
        title.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0.6f, 1f), new Vector2(0f, 1f), new Vector2(60f, -24f), new Vector2(0f, 70f));
        var what = MenuKit.Label(o, "Caption", caption, 32f, MenuKit.Dim, UiAlignment.MiddleLeft);
        what.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0.6f, 1f), new Vector2(0f, 1f), new Vector2(60f, -94f), new Vector2(0f, 46f));

        var block = new StationUpgradePanel.UpgradeBlock { Type = type };
        var level = MenuKit.Plain(o, "Level", Color.FromHex("#3B4A66"), 30f);
        level.RectTransform.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-30f, -30f), new Vector2(200f, 64f));
        block.lvlTxt = MenuKit.Label(level.SceneObject, "Label", string.Empty, 38f, Color.White);
        block.lvlTxt.RectTransform.Stretch();

        block.ValueTxt = MenuKit.Label(o, "Value", string.Empty, 64f, Color.White, UiAlignment.MiddleLeft);
        block.ValueTxt.RectTransform.Place(new Vector2(0f, 0f), new Vector2(0.55f, 0f), new Vector2(0f, 0f), new Vector2(60f, 40f), new Vector2(0f, 100f));

        var buy = MenuKit.PillButton(o, "Upgrade", MenuKit.Buy, string.Empty, 50f, out _);
        buy.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-30f, 34f), new Vector2(360f, 110f));
        // PillButton names its caption object "Label", and this lookup depends on that name;
        // renaming it there would leave nothing to find here.
        var price = buy.SceneObject.FindChild("Label")!.GetComponent<Text>()!;
        price.Alignment = UiAlignment.MiddleLeft;
        // The gem is centred at 90 and 70 wide, so it ends at 125; starting the price at 130 keeps
        // the two apart.
        price.RectTransform.Stretch(130f, 0f, 0f, 0f);
        var gem = Ui.Create<Image>("Crystal", buy.SceneObject);
        gem.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(90f, 0f), new Vector2(70f, 70f));
        gem.Sprite = MenuKit.CrystalPicture;
        gem.RaycastTarget = false;
        block.PriceTxt = price;
        block.Buttons.UpgradeBtn = buy;

        var full = MenuKit.Label(o, "FullUpgraded", "FULLY UPGRADED", 44f, MenuKit.Gold, UiAlignment.MiddleRight);
        full.RectTransform.Place(new Vector2(0.45f, 0f), new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-40f, 34f), new Vector2(0f, 110f));
        block.Buttons.FullUpgradedLabel = full.SceneObject;
        // The label shares the bottom right corner with the buy button, so it starts hidden;
        // showing both would print one over the other.
        full.SceneObject.SetActive(false);
        return block;
    }
}
