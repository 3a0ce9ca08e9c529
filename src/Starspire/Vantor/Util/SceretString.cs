using System.Security.Cryptography;
using System.Text;

namespace Starspire;

/// <summary>Hides a text from a casual reader. Its fixed key and ECB mode are no protection for a secret.</summary>
public static class SceretString
{
    public static string key => Outside.Settings.PassPhrase;

    public static string Encrypt(string text)
    {
        using var cipher = Cipher();
        return Convert.ToBase64String(cipher.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7));
    }

    public static string Decrypt(string text)
    {
        using var cipher = Cipher();
        return Encoding.UTF8.GetString(cipher.DecryptEcb(Convert.FromBase64String(text), PaddingMode.PKCS7));
    }

    static Aes Cipher()
    {
        var cipher = Aes.Create();
        cipher.Key = MD5.HashData(Encoding.UTF8.GetBytes(key));
        return cipher;
    }
}
