using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Starspire.Backend;

/// <summary>The certificate and private key that an HTTPS address is served with, from two PEM files.</summary>
public static class ServerCertificate
{
    /// <exception cref="BackendSetupException">A file can't be read, or doesn't hold what it should. The message names the file and never quotes it.</exception>
    public static X509Certificate2 Load(string certificateFile, string keyFile)
    {
        var certificateText = Read(certificateFile);
        var keyText = Read(keyFile);
        try
        {
            using var _ = X509Certificate2.CreateFromPem(certificateText);
        }
        catch (CryptographicException fault)
        {
            throw new BackendSetupException($"{certificateFile} holds no certificate in PEM form.", fault);
        }
        try
        {
            using var pair = X509Certificate2.CreateFromPem(certificateText, keyText);
            // A key made in memory serves on Linux but not on Windows; one read back from a bundle serves on both.
            return X509CertificateLoader.LoadPkcs12(pair.Export(X509ContentType.Pkcs12), null);
        }
        catch (Exception fault) when (fault is CryptographicException or ArgumentException)
        {
            throw new BackendSetupException($"{keyFile} holds no private key in PEM form that belongs to the certificate in {certificateFile}.", fault);
        }
    }

    static string Read(string file)
    {
        try
        {
            return File.ReadAllText(file);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new BackendSetupException($"Can't read {file}: {fault.Message}", fault);
        }
    }
}
