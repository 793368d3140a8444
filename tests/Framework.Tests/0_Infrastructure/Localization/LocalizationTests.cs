/*
 * Checks the choice of language, the loading of text tables, and what labels, images, buttons,
 * panels and records receive from them. Most tests first call Manager, which sets the system
 * culture and creates a LocalizationManager, then run a frame, load a small table or build some
 * UI, and compare texts, font names, sprites or log lines. Two fonts named cjk and latin make it
 * visible whether the font of the language or the default was taken.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Engine.Testing;
using Engine.UI;
using Engine.UI.Style;
using Engine.UI.Text;
using TavrixFrameworkV3;

namespace Framework.Tests.Infrastructure.Localization;

public class LocalizationTests : EngineTest
{
    private static readonly FontAsset Cjk = new("cjk"), Latin = new("latin");

    private sealed class SpriteLoader : IResourceLoader
    {
        public readonly Dictionary<string, Sprite> Sprites = new();
        public string? LoadText(string path) => null;
        /// <summary>
        /// An unknown path gives null, and so does a request for a type that a sprite cannot be
        /// cast to; this is how a missing localised image is played.
        /// </summary>
        public T? Load<T>(string path) where T : class => Sprites.TryGetValue(path, out var s) ? s as T : null;
    }

    private LocalizationManager Manager(string culture)
    {
        // The culture has to be set before the component is created, as the manager's starting
        // language depends on it.
        Utils.SystemLanguage = culture;
        var m = new SceneObject("Localization").AddComponent<LocalizationManager>();
        // Only the general Chinese is listed. The cultures zh_CN and zh_TW are read as its
        // simplified and traditional forms, so they get the cjk font only because these fall back
        // to the general entry.
        m.lang2FontMap = new[] { new Lang2Font { lang = DeviceLanguage.Chinese, font = Cjk } };
        m.DefaultFont = Latin;
        return m;
    }

    [Theory]
    [InlineData("12:30", true)]
    [InlineData("+5", true)]
    [InlineData("1.5", true)]
    [InlineData(" 3 ~ 9 ", true)]
    [InlineData("", false)]
    [InlineData("x5", false)]
    [InlineData("金币", false)]
    public void Clock_times_signed_and_decimal_numbers_count_as_numbers(string text, bool number) =>
        Assert.Equal(number, LocalizationText.IsTextOnlyNumber(text));

    /// <summary>
    /// The hyphen is not among the listed signs, so "a-b" is refused, and a lone "$" is refused
    /// although a longer text may contain it.
    /// </summary>
    [Theory]
    [InlineData("Abc 1", true)]
    [InlineData("OK!", true)]
    [InlineData("a,b+c", true)]
    [InlineData("a-b", false)]
    [InlineData("金币 100", false)]
    [InlineData("", false)]
    [InlineData("$", false)]
    public void Only_latin_letters_digits_and_the_listed_signs_are_all_English(string text, bool english) =>
        Assert.Equal(english, LocalizationText.IsAllEnglish(text));

    [Fact]
    public void All_English_is_exactly_what_the_pattern_matches_ignoring_case()
    {
        // Inside the brackets "+-," is a range from plus to comma, so the hyphen itself does not
        // match. Ignoring case also lets in characters outside a to z, such as U+212A, which folds
        // to k. IsAllEnglish must agree on such oddities too.
        var pattern = new System.Text.RegularExpressions.Regex("^[a-zA-Z0-9+-,:<>/?!@#$%^&*()., ~+]+$",
            System.Text.RegularExpressions.RegexOptions.IgnoreCase | System.Text.RegularExpressions.RegexOptions.CultureInvariant);
        var wrong = new List<string>();
        for (int c = 0; c < 0x10000; c++)
        {
            string one = ((char)c).ToString();
            // Each UTF-16 unit is tried alone, after a letter and before a line feed, because the
            // closing $ of the pattern also matches just before a final line feed. A text of "$"
            // alone is left out: the pattern accepts it and IsAllEnglish does not.
            foreach (var text in new[] { one, "a" + one, one + "\n" })
                if (text != "$" && LocalizationText.IsAllEnglish(text) != pattern.IsMatch(text)) wrong.Add($"U+{c:X4} in {text.Length}");
        }
        // These are the line end cases the loop does not reach: a line feed alone, two at the end,
        // one in the middle and a carriage return before the last one.
        foreach (var text in new[] { "\n", "ab\n\n", "a\nb", "ab\r\n", "\n\u212A" })
            if (LocalizationText.IsAllEnglish(text) != pattern.IsMatch(text)) wrong.Add(text);
        Assert.True(wrong.Count == 0, string.Join(", ", wrong.Take(20)));
    }

    [Theory]
    [InlineData("zh_CN.UTF-8", DeviceLanguage.ChineseSimplified)]
    [InlineData("zh-TW", DeviceLanguage.ChineseTraditional)]
    [InlineData("zh", DeviceLanguage.Chinese)]
    [InlineData("en_US.UTF-8", DeviceLanguage.English)]
    [InlineData("ja_JP", DeviceLanguage.Japanese)]
    [InlineData("C.UTF-8", DeviceLanguage.Unknown)]
    [InlineData("", DeviceLanguage.Unknown)]
    public void The_device_language_is_read_from_the_system_culture(string culture, DeviceLanguage lang) =>
        Assert.Equal(lang, DeviceLanguages.FromCulture(culture));

    /// <summary>
    /// "Boss 3" keeps the default font unless force is true, and the Chinese text under en_US also
    /// gets the default, since no font is listed for English.
    /// </summary>
    [Theory]
    [InlineData("zh_CN.UTF-8", "捕鱼远航", false, "cjk")]
    [InlineData("zh_TW", "捕鱼远航", false, "cjk")]
    [InlineData("zh_CN.UTF-8", "Boss 3", false, "latin")]
    [InlineData("zh_CN.UTF-8", "Boss 3", true, "cjk")]
    [InlineData("en_US", "捕鱼远航", false, "latin")]
    public void Labels_take_the_languages_font_but_all_English_texts_keep_the_default(string culture, string text, bool force, string font)
    {
        Manager(culture);
        Host.Frame();
        var label = UiKit.Label("txt", UiKit.Canvas().RectTransform, text);
        LocalizationText.SetFont(label, force, null);
        Assert.Equal(font, label.Font?.Name);
    }

    [Fact]
    public void An_unsupported_language_falls_back_to_the_default_with_a_warning_and_is_announced()
    {
        Utils.DevelopmentMode = true;
        var bus = new SceneObject("Bus").AddComponent<EventBus>();
        var m = Manager("en_US");
        Host.Frame();
        m.SetLanguage(DeviceLanguage.Japanese);
        // Japanese has no entry in the font map, so the request ends in English; simplified
        // Chinese is accepted below through the general Chinese entry.
        Assert.Equal(DeviceLanguage.English, m.CurrLanguage);
        Assert.Contains("[LocalizationManager]不支持语言：Japanese并设置为：English", Logs.Of(LogType.Warning));
        m.SetLanguage(DeviceLanguage.ChineseSimplified);
        Assert.Equal(DeviceLanguage.ChineseSimplified, m.CurrLanguage);
        Assert.NotNull(bus);
    }

    [Theory]
    [InlineData("\r\n")]
    [InlineData("\n")]
    [InlineData("\r")]
    public void Tables_load_whatever_their_line_ends_and_keep_the_first_text_of_a_repeated_key(string nl)
    {
        Utils.DevelopmentMode = true;
        var m = Manager("zh_CN");
        Host.Frame();
        m.ParseTable("key,comment,Chinese,English" + nl + "KEY_GO,按钮,出发,Go" + nl + "KEY_TIP, ,第一行\\n第二行,\"Line 1\"" + nl + "KEY_GO,,再来,Again" + nl);
        m.CurrLanguage = DeviceLanguage.Chinese;
        // Spaces around the key are ignored in the lookup, but a fallback text comes back
        // unchanged, spaces included.
        Assert.Equal("出发", m.GetValue(" KEY_GO ", "?"));
        Assert.Equal("第一行\n第二行", m.GetValue("KEY_TIP", "?"));
        Assert.Equal(" 原文 ", m.GetValue("KEY_NONE", " 原文 "));
        m.CurrLanguage = DeviceLanguage.English;
        Assert.Equal("Line 1", m.GetValue("KEY_TIP", "?"));
        // With the header as row 0, the second KEY_GO is row 3. Its text is not taken over, so the
        // lookup above still gives the first one.
        Assert.Contains("[LocalizationManager]第  3  行Key值重复   KEY_GO", Logs.Of(LogType.Warning));
    }

    [Fact]
    public void A_header_naming_no_language_fails_the_table()
    {
        var m = Manager("zh_CN");
        Assert.Throws<FormatException>(() => m.ParseTable("key,comment,Klingon\nA,,b"));
    }

    [Fact]
    public void Init_loads_the_listed_tables_from_the_data_folder_then_reports()
    {
        AppDataPathHelper.DataFolder = TempFolder;
        Directory.CreateDirectory(Path.Combine(TempFolder, "Language"));
        // The list holds paths relative to the data folder. The second one has no file: that must
        // be logged as an error and must not keep the callback from being called.
        File.WriteAllText(Path.Combine(TempFolder, "Language", "CsvPaths.txt"), "Language/ui.csv\nLanguage/missing.csv\n");
        File.WriteAllText(Path.Combine(TempFolder, "Language", "ui.csv"), "key,c,Chinese\nKEY_A,,甲\n");
        var m = Manager("zh_CN");
        var loaded = false;
        Host.Frame();
        m.Init(() => loaded = true);
        // Loading need not be finished when Init returns, so the test allows it five frames before
        // it looks at the result.
        Host.Frames(5);
        Assert.True(loaded);
        Assert.Equal("甲", m.GetValue("KEY_A", "?"));
        Assert.Contains(Logs.Of(LogType.Error), l => l.StartsWith("[LocalizationManager]LangFile.ERR:"));
    }

    [Fact]
    public void A_localised_label_looks_up_its_key_but_leaves_numbers_and_code_filled_texts_alone()
    {
        new SceneObject("Bus").AddComponent<EventBus>();
        var m = Manager("zh_CN");
        Host.Frame();
        m.ParseTable("key,c,ChineseSimplified\nKEY_START,,开始航行\n");
        var canvas = UiKit.Canvas().RectTransform;
        var looked = UiKit.Label("txtStart", canvas, "Start");
        looked.SceneObject.AddComponent<LocalizationText>().key = "KEY_START";
        var number = UiKit.Label("txtGold", canvas, "12:30");
        number.SceneObject.AddComponent<LocalizationText>().key = "KEY_START";
        var coded = UiKit.Label("txtName", canvas, "Start");
        var off = coded.SceneObject.AddComponent<LocalizationText>();
        off.key = "KEY_START";
        // Switching isUse off keeps the text set from code, but the label still gets a font:
        // "Start" is all English and ends up with latin. The number label is left alone
        // altogether, so its font stays null.
        off.isUse = false;
        Host.Frame();
        Assert.Equal(("开始航行", "cjk"), (looked.Text, looked.Font?.Name));
        Assert.True(looked.AutoSize);
        Assert.Equal(16f, looked.MinFontSize);
        Assert.Equal(("12:30", null), (number.Text, number.Font?.Name));
        Assert.Equal(("Start", "latin"), (coded.Text, coded.Font?.Name));
    }

    [Fact]
    public void Images_and_buttons_take_the_sprites_of_the_languages_folder_and_log_the_missing_ones()
    {
        new SceneObject("Bus").AddComponent<EventBus>();
        Utils.DevelopmentMode = true;
        var loader = new SpriteLoader();
        ResourceHub.Loader = loader;
        var tex = new Texture(4, 4, name: "btn_start");
        var cn = new Sprite(new Texture(4, 4, name: "btn_start"), name: "btn_start");
        // The path is made of the language's folder and the name of the sprite the image already
        // has. There is no entry for btn_go, so the button below only produces a log line.
        loader.Sprites["UI/Chinese/btn_start"] = cn;
        Manager("zh_CN");
        var canvas = UiKit.Canvas().RectTransform;
        var img = UiKit.Node("imgLogo", canvas).SceneObject.AddComponent<Image>();
        img.Sprite = new Sprite(tex, name: "btn_start");
        img.SceneObject.AddComponent<LocalizationImage>();
        var btn = UiKit.Button("btnGo", canvas, "Go", new Vector2(100, 50));
        var face = btn.SceneObject.AddComponent<Image>();
        face.Sprite = new Sprite(new Texture(4, 4, name: "btn_go"), name: "btn_go");
        btn.TargetGraphic = face;
        btn.SceneObject.AddComponent<LocalizationButton>();
        Host.Frame();
        Assert.Same(cn, img.Sprite);
        Assert.Contains("[LocalizationButton]UI/Chinese/btn_go   image is null!", Logs.Of(LogType.Log));
    }

    [Fact]
    public void An_immediate_text_takes_the_device_languages_entry_or_the_default()
    {
        Utils.SystemLanguage = "zh_TW";
        var obj = new SceneObject("Title");
        obj.SetActive(false);
        var label = UiKit.Label("txtTitle", UiKit.Canvas().RectTransform, "");
        // The label is inactive while its entries are filled in, so that the component does its
        // work on activation, when they are complete.
        label.SceneObject.SetActive(false);
        var imm = label.SceneObject.AddComponent<LocalTextImm>();
        imm.defLangCfg = new LocalTextImmCfg { text = "Fish Voyage", font = Latin };
        imm.cfgs.Add(new LocalTextImmCfg { language = DeviceLanguage.Chinese, text = "捕鱼远航", font = Cjk });
        label.SceneObject.SetActive(true);
        // The culture zh_TW stands for traditional Chinese, which has no entry of its own; the
        // general Chinese one is used. French has no relative in the list and gets the default.
        Assert.Equal(("捕鱼远航", "cjk"), (label.Text, label.Font?.Name));
        Assert.Same(imm.defLangCfg, imm.Pick(DeviceLanguage.French));
    }

    [Fact]
    public void Text_keys_in_a_records_string_fields_are_replaced_and_wrapped_for_csv_fields()
    {
        var m = Manager("zh_CN");
        Host.Frame();
        m.ParseTable("key,c,ChineseSimplified\nKEY_GOLD,,金币\n");
        // The key is replaced inside a longer text as well. In the field marked as csv the new
        // text is put in quotes, so "a,KEY_GOLD" becomes a, followed by the quoted word.
        var rec = new Rec { name = "KEY_GOLD x2", csv = "a,KEY_GOLD", other = "plain" };
        m.LoadAndSet(rec);
        Assert.Equal(("金币 x2", "a,\"金币\"", "plain"), (rec.name, rec.csv, rec.other));
    }

    public sealed class Rec
    {
        public string name = "";
        [CfgFileTypeAttrib(CfgFileType.csv)] public string csv = "";
        public string other = "";
    }

    [Fact]
    public void A_panel_gives_every_label_below_it_the_languages_font_each_time_it_is_shown()
    {
        Manager("zh_CN");
        var rt = UiKit.Node("Panel_Font", UiKit.Canvas().RectTransform);
        rt.SceneObject.SetActive(false);
        var panel = rt.SceneObject.AddComponent<global::Framework.Tests.Framework.UI.ProbePanel>();
        var hidden = UiKit.Label("txtHidden", rt, "藏起来的");
        // An inactive label must get its font too, or it would appear in the wrong one when it is
        // switched on later.
        hidden.SceneObject.SetActive(false);
        var english = UiKit.Label("txtEn", rt, "Level 3");
        panel.Show(true);
        Assert.Equal(("cjk", "latin"), (hidden.Font?.Name, english.Font?.Name));
    }
}
