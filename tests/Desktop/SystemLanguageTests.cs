/*
 * Checks the table that turns the system's language and country codes into the game's own language
 * names: the country decides for Chinese, where CN and SG give the simplified script and TW and HK
 * the traditional one, an empty country is accepted, as with Japanese, and a language without a
 * name of its own, such as Dutch, gives "Unknown".
 */
using Starspire.Desktop;

namespace Starspire.Tests;

public class SystemLanguageTests
{
    /// <summary>Every language the game speaks is found from the system's codes, and Chinese by its country.</summary>
    [Theory]
    [InlineData("ko", "KR", "Korean")]
    [InlineData("ja", "", "Japanese")]
    [InlineData("zh", "CN", "ChineseSimplified")]
    [InlineData("zh", "SG", "ChineseSimplified")]
    [InlineData("zh", "TW", "ChineseTraditional")]
    [InlineData("zh", "HK", "ChineseTraditional")]
    [InlineData("pt", "BR", "Portuguese")]
    [InlineData("pt", "PT", "Portuguese")]
    [InlineData("fr", "CA", "French")]
    [InlineData("tr", "TR", "Turkish")]
    [InlineData("es", "MX", "Spanish")]
    [InlineData("ru", "RU", "Russian")]
    [InlineData("it", "IT", "Italian")]
    [InlineData("de", "AT", "German")]
    [InlineData("pl", "PL", "Polish")]
    [InlineData("en", "GB", "English")]
    [InlineData("nl", "NL", "Unknown")]
    public void TheSystemsLanguageIsNamedAsTheGameNamesIt(string language, string country, string name) =>
        Assert.Equal(name, SystemLanguage.NameOf(language, country));
}
