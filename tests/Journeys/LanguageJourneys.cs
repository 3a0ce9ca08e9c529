using Starspire.Drive;

namespace Starspire.Tests;

/// <summary>The languages: what a change redraws, and what a first start picks.</summary>
public class LanguageJourneys : Journey
{
    /// <summary>A label that still reads as the English of a key whose German differs was left behind by the change.</summary>
    [Fact]
    public void ChangingTheLanguageRedrawsEverythingThatIsOpen()
    {
        Start(SampleSaves.Late().ToJson());
        Play("until Menu_Main\ndismiss\ntap btn_option\ntap Popup_Option/btn_language\ntap Popup_Language/btn_German\ngone Popup_Language\nwait 0.1");

        var english = Localization.Keys.Select(key => (english: Localization.Find(key, "English"), german: Localization.Find(key, "German")))
            .Where(texts => texts.english != null && texts.german != texts.english).Select(texts => Sight.OneLine(texts.english!)).ToHashSet();
        var shown = Sight.Below(Stage.Root).Select(node => node.Get<Label>()).OfType<Label>().Select(label => Sight.OneLine(label.PlainText)).ToList();
        Assert.Contains(Sight.OneLine(Localization.Get("Hub_Tower")), shown);
        Assert.DoesNotContain(shown, text => english.Contains(text) || english.Any(old => old.Length > 3 && text.StartsWith(old + " ")));
    }

    /// <summary>With no choice stored, the first start speaks the device's language, where the game has it.</summary>
    [Theory]
    [InlineData("Korean", "Korean")]
    [InlineData("ChineseTraditional", "ChineseTraditional")]
    [InlineData("Dutch", "English")]
    public void TheFirstStartFollowsTheSystemsLanguage(string device, string shown)
    {
        Start(prepare: () => Device.Language = device);
        Play("until Popup_SelectHero/go_select");
        Assert.Equal((shown, shown), (Localization.Language, Preferences.GetString("Locale")));
        Play($"see Popup_SelectHero/go_select {Localization.Find("FirstRun_Confirm", shown)}");
    }

    /// <summary>The fight names its stats and its critical hits as the tower tab does, and the blessing as the fight.</summary>
    [Fact]
    public void TheFightSpeaksThePlayersLanguage()
    {
        Start(SampleSaves.Late().ToJson(), locale: "German");
        var sides = Play("until Menu_Main\ndismiss\ntap btn_spire\ntap Menu_Tower/btn_enter\nuntil SceneGame/Menu_Main\nwait 1\naudit\nprint lb_statistics\nprint lb_statistics[1]");
        Assert.All(sides, side => Assert.Matches(@"^ANG [\d,]+ +TEM [\d,]+ +VER [\d,]+$", side));
        Assert.Equal(("12,345 Krit!", "12,345"), (DamageItem.Text(12_345, true), DamageItem.Text(12_345, false)));
        var blessed = Play("until Popup_Bless 120\nprint Popup_Bless/stat_HP/lb_stat\nprint Popup_Bless/stat_ATK/lb_stat\nprint Popup_Bless/stat_SPD/lb_stat\nprint Popup_Bless/stat_DEF/lb_stat\naudit");
        Assert.Equal(["LP", "ANG", "TEM", "VER"], blessed);
    }
}
