/*
 * Holds a detached copy of a gem row together with the held and equipped flags, and turns its
 * bonuses into display text. The text is built by passing ten bonus fields in a fixed order to the
 * Line overloads. The int and float overloads drop zeros and format the number, then hand it to
 * the shared overload, which appends to the gain or the loss builder.
 */
using System.Globalization;
using System.Text;

namespace Game;

/// <summary>A gem for the screens: its row's bonuses, whether the world holds it and whether it is equipped.</summary>
public class EiqTO : EiqCfgVo
{
    public const string NoBonusText = "<color=#CCCCCC>无属性加成</color>";

    public bool isHad;
    public bool isEquiped;

    public EiqTO() { }

    /// <summary>Copies the row's identity and its ten gem bonuses; quality, damage_eye and the Update_ fields stay 0.</summary>
    public EiqTO(EiqCfgVo row, bool isHad, bool isEquiped)
    {
        // Copied field by field: a bonus added to the row needs a line here and a Line call in
        // GetDescTxt, or it stays 0 and unseen.
        itemId = row.itemId;
        name = row.name;
        desc = row.desc;
        lv = row.lv;
        eiqType = row.eiqType;
        damage_All = row.damage_All;
        damage_Diamonds = row.damage_Diamonds;
        damage_Hearts = row.damage_Hearts;
        damage_Clubs = row.damage_Clubs;
        damage_Spades = row.damage_Spades;
        critRate = row.critRate;
        damageCount = row.damageCount;
        LineReflections = row.LineReflections;
        ZeLkTimeLenPlus = row.ZeLkTimeLenPlus;
        ShootFrequencyPlus = row.ShootFrequencyPlus;
        this.isHad = isHad;
        this.isEquiped = isEquiped;
    }

    /// <summary>The rich-text list of the gem's bonuses: gains in green first, then losses in red.</summary>
    public string GetDescTxt()
    {
        var plus = new StringBuilder();
        var minus = new StringBuilder();
        Line(plus, minus, "全伤害", damage_All, "");
        Line(plus, minus, "凡间鱼伤害", damage_Diamonds, "");
        Line(plus, minus, "地狱鱼伤害", damage_Clubs, "");
        Line(plus, minus, "天使鱼伤害", damage_Hearts, "");
        Line(plus, minus, "克苏鲁鱼伤害", damage_Spades, "");
        Line(plus, minus, "暴击率", critRate, "%");
        Line(plus, minus, "穿透次数", damageCount, "");
        Line(plus, minus, "辅助线段数", LineReflections, "");
        Line(plus, minus, "Zelk时间", ZeLkTimeLenPlus, "s");
        Line(plus, minus, "发射速率", ShootFrequencyPlus, "%");
        if (plus.Length == 0 && minus.Length == 0) return NoBonusText;
        // Each entry ends in a line break, so the last one is trimmed to leave no blank line.
        return plus.Append(minus).ToString().TrimEnd('\r', '\n');
    }

    private static void Line(StringBuilder plus, StringBuilder minus, string label, int v, string suffix)
    {
        if (v != 0) Line(plus, minus, label, v > 0, v.ToString(CultureInfo.InvariantCulture), suffix);
    }

    private static void Line(StringBuilder plus, StringBuilder minus, string label, float v, string suffix)
    {
        // Invariant culture keeps the decimal point on every machine: 0.5 with suffix "s" gives a
        // green "+0.5s".
        if (v != 0) Line(plus, minus, label, v > 0, v.ToString(CultureInfo.InvariantCulture), suffix);
    }

    private static void Line(StringBuilder plus, StringBuilder minus, string label, bool positive, string text, string suffix)
    {
        // Only gains get a sign added; a loss already carries its own, so -5 with "%" reads "-5%".
        if (positive) plus.Append("<color=yellow>").Append(label).Append("</color> <color=green>+").Append(text).Append(suffix).Append("</color>\n");
        else minus.Append("<color=yellow>").Append(label).Append("</color> <color=red>").Append(text).Append(suffix).Append("</color>\n");
    }
}
