/*
 * Checks the helpers that format numbers, filter news links, read title data and choose the
 * language. ServerData keeps its values in static members, so the title data tests fill them first
 * and then look at what a bad or empty text leaves behind. The language test steps frames, because
 * a choice takes effect only later.
 */
namespace Starspire.Tests;

public sealed class DefinesTests : GameTest
{
    [Fact]
    public void NumbersReadExactly()
    {
        Assert.Equal("2,147,483,647", Defines.ReplacePrice(int.MaxValue));
        // Zero has no rank and gives a dash; 11, 12, 13 and 112 take "th" despite their last
        // digit.
        Assert.Equal("- 1st 2nd 3rd 4th 11th 12th 13th 21st 22nd 23rd 112th", string.Join(' ', new[] { 0, 1, 2, 3, 4, 11, 12, 13, 21, 22, 23, 112 }.Select(VantorDefines.RankToString)));
        // 3725 is 3600 + 2 * 60 + 5; a negative time counts as zero, and the hours are then left
        // out.
        Assert.Equal(("00:00", "01:02:05"), (Defines.FormatRemainTime(-5), Defines.FormatRemainTime(3725)));
        Assert.Equal("+1,200 -10 0", string.Join(' ', new[] { 1200, -10, 0 }.Select(Defines.ReplaceChange)));
        Assert.Equal("[FF4500]x[-]", Defines.ColorToString("x", VantorDefines.GetCardGradeToClor(CardTable.GRADE_KIND.S)));
    }

    [Fact]
    public void NewsLinksOpenWebPagesOnly()
    {
        foreach (var link in new[] { null, "file:///etc/passwd", "/bin/sh", "javascript:alert(1)", "https://example.com/news" })
            VantorDefines.GoNoticeURL(link);
        Assert.Equal(["https://example.com/news"], Device.Requests);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("[1]")]
    public void UnreadableTitleDataKeepsThePreviousValues(string text)
    {
        // The platform picks the entry of the version list, so 12 is expected below and not 3.
        Device.Platform = DevicePlatform.Android;
        ServerData.InitVideo();
        ServerData.SetCoupon("""{"GIFT":5}""");
        ServerData.SetMinVersion("""{"Android":12,"IPhonePlayer":3}""");
        ServerData.SetBanList("""{"playFabIds":["A"]}""");

        foreach (var set in new Action<string>[] { ServerData.SetVideo, ServerData.SetCoupon, ServerData.SetMinVersion, ServerData.SetBanList })
            set(text);

        Assert.Equal((1, 5, 12, "A"), (ServerData.video.Count, ServerData.coupon["GIFT"], ServerData.version, ServerData.ban_list!.playFabIds[0]));
    }

    [Fact]
    public void EmptyTitleDataFallsBackAndAnEmptyListIsNoneAtAll()
    {
        Device.Platform = DevicePlatform.IPhonePlayer;
        ServerData.SetMinVersion("""{"IPhonePlayer":12}""");
        ServerData.SetMinVersion("""{"Android":20}""");
        // Empty text clears the list, but the version already taken from it stays 12.
        ServerData.SetMinVersion("");
        ServerData.SetVideo("""{"kind":[]}""");
        ServerData.SetBanList("""{"playFabIds":[]}""");
        Assert.Equal((12, 0, 0, 0), (ServerData.version, ServerData.min_version.Count, ServerData.video.Count, ServerData.ban_list!.playFabIds.Count));

        // Empty text differs from an empty list: videos return to the default, and the ban list
        // becomes null.
        ServerData.SetVideo("");
        ServerData.SetBanList("");
        Assert.Equal([VantorVideo.KIND.MirvelAds], ServerData.video);
        Assert.Null(ServerData.ban_list);
    }

    /// <summary>
    /// A stored language wins over the device's. "7" names no language, so Korean is used, and
    /// Dutch falls back to English.
    /// </summary>
    [Theory]
    [InlineData("", "Japanese", "Japanese")]
    [InlineData("", "Dutch", "English")]
    [InlineData("German", "Korean", "German")]
    [InlineData("7", "Korean", "Korean")]
    public void TheLanguageStartsFromTheChoiceOrTheDeviceAndChangesOnTheNextFrame(string stored, string device, string first)
    {
        Preferences.SetString("Locale", stored);
        Device.Language = device;
        var option = Show(new GlobalOption());
        var changes = 0;
        EventManager.AddListener(GlobalOption.Event.Localize, () => { changes++; });

        // The assignment is only a request: the old language holds until a frame runs, and three
        // frames raise the event once.
        option.selectLanguage = GlobalOption.Language.French;
        Assert.Equal(first, Localization.Language);
        Step(3);

        Assert.Equal(("French", "French", 1), (Localization.Language, Preferences.GetString("Locale"), changes));
    }
}
