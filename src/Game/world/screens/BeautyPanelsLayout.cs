/*
 * Builds interface pieces at fixed offsets inside a holder the caller has already placed and
 * sized. LevelRow adds the row component, fills in its labels and images, and calls Effects for
 * the bonuses at its foot. Effects decides from the holder's height whether a title line fits,
 * then calls Column three times. Each builder returns its component with the parts assigned, and
 * the caller supplies the level later through Refresh.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>The pieces the beauty dialog and the beauty levels list share: a level row and a bonuses block.</summary>
public static class BeautyPanelsLayout
{
    /// <summary>
    /// The lowest part of a row, its bonuses block, ends at 94 + 50 = 144, which leaves 6 below it.
    /// The dialog stacks its parts by this height and the list uses it as its cell height, so
    /// changing it moves both.
    /// </summary>
    public const float RowHeight = 150;

    /// <summary>A level row filling <paramref name="holder"/>, <paramref name="width"/> wide.</summary>
    public static BeautyLevelListItem LevelRow(UIElement holder, float width, bool isNextLevel)
    {
        SceneObject o = holder.SceneObject;
        Image back = UINodes.Box(o, "Back", PanelLayout.CellColour, radius: 12);
        back.RaycastTarget = false;
        var row = o.AddComponent<BeautyLevelListItem>();
        row.IsNextLevelTitle = isNextLevel;
        // Made before the icon so that it lies behind it. At 96 square from (8, 18) it reaches 8
        // beyond the 80 square icon on every side.
        row.IconGlow = UINodes.Box(o, "IconGlow", new Colour(1, 0.9f, 0.4f, 0.35f), radius: 40);
        row.IconGlow.Element.Place(Vector2.Zero, new Vector2(8, 18), new Vector2(96, 96));
        row.IconGlow.RaycastTarget = false;
        row.LevelIcon = PanelLayout.Picture(o, "LevelIcon", new Vector2(16, 26), new Vector2(80, 80));
        row.YourLevelTitle = PanelLayout.Text(o, "YourLevelTitle", new Vector2(112, 6), new Vector2(200, 26), 17);
        // The name ends at width - 148, 8 short of the required beauty at width - 140. In a row
        // 720 wide that is 572 against 580.
        row.LevelName = PanelLayout.Text(o, "LevelName", new Vector2(112, 30), new Vector2(width - 260, 32), 24, bold: true);
        row.LevelReqBeauty = PanelLayout.Text(o, "LevelReqBeauty", new Vector2(width - 140, 30), new Vector2(124, 32), 24, Alignment.MiddleRight, bold: true);
        row.LevelDesc = PanelLayout.Text(o, "LevelDesc", new Vector2(112, 62), new Vector2(width - 128, 30), 16);
        // A height of 50 is under the title threshold in Effects, so the block is only its
        // columns: 22 for the title and 28 for the bonus.
        row.LevelEffects = Effects(PanelLayout.Group(o, "LevelEffects", new Vector2(112, 94), new Vector2(width - 128, 50)), width - 128);
        row.LevelEffects.PanelTitle = null;
        return row;
    }

    /// <summary>Three columns, each a title over a bonus, and a title line above when there is room.</summary>
    public static BeautyEffectsPanel Effects(UIElement holder, float width)
    {
        SceneObject o = holder.SceneObject;
        var effects = o.AddComponent<BeautyEffectsPanel>();
        // 80 is the title line's 30 plus the 50 of a column. The dialog's block, 90 high, gets a
        // title.
        bool titled = holder.SizeDelta.Y >= 80;
        float top = titled ? 30 : 0;
        if (titled)
            effects.PanelTitle = PanelLayout.Text(o, "PanelTitle", Vector2.Zero, new Vector2(width, 28), 20, bold: true);
        float column = width / 3;
        (effects.PatientHealthEffectTitle, effects.PatientHealthBonusText) = Column(o, "PatientHealth", IconType.RedCross, 0, column, top);
        (effects.PatientHappinessEffectTitle, effects.PatientHappinessBonusText) = Column(o, "PatientHappiness", IconType.HappyFace, column, column, top);
        (effects.IncomeEffectTitle, effects.IncomeBonusText) = Column(o, "Income", IconType.Coin, 2 * column, column, top);
        return effects;
    }

    // A title over an icon of what the bonus raises and the bonus beside it.
    static (Label Title, Label Bonus) Column(SceneObject o, string name, IconType icon, float x, float width, float top)
    {
        Label title = PanelLayout.Text(o, name + "EffectTitle", new Vector2(x, top), new Vector2(width - 8, 22), 14);
        title.Colour = new Colour(0.75f, 0.8f, 0.88f, 1);
        // The icon is drawn as text, so this picture is a label too.
        PanelLayout.Text(o, name + "Icon", new Vector2(x, top + 22), new Vector2(28, 28), 22).Text = UIUtil.GetInlineIcon(icon);
        // Starting 30 in and 38 narrower, the bonus ends at the title's right edge, 8 before the
        // next column.
        Label bonus = PanelLayout.Text(o, name + "BonusText", new Vector2(x + 30, top + 22), new Vector2(width - 38, 28), 22, bold: true);
        return (title, bonus);
    }
}
