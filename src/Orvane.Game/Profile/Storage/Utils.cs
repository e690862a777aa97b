using System.Text;
using Orvane.Engine.Device;
using Orvane.Engine.Sound;
using Orvane.Engine.Widgets;

namespace Orvane.Game.Profile.Storage;

/// <summary>Small helpers of the profile: the record's scrambling, volumes in decibels, image alpha.</summary>
public static class Utils
{
    /// <summary>The text's UTF-8 bytes, each XORed with the key byte at its position modulo the key's length, as Base64.</summary>
    public static string Encrypt(string _json, byte[] key) => Convert.ToBase64String(Xor(Encoding.UTF8.GetBytes(_json), key));

    /// <summary>
    /// The inverse of <see cref="Encrypt"/>. Throws <see cref="FormatException"/> when the text is not Base64 or
    /// its bytes are not UTF-8, so that a damaged record is never read as another one.
    /// </summary>
    public static string Decrypt(string encryptedBase64, byte[] key)
    {
        var bytes = Xor(Convert.FromBase64String(encryptedBase64), key);
        try
        {
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        }
        catch (DecoderFallbackException e)
        {
            throw new FormatException("The unscrambled record is not UTF-8 text.", e);
        }
    }

    /// <summary>20·log10(0.0001 + 0.9999·v) with v clamped to 0..1: 0 gives -80 dB, 1 gives 0 dB.</summary>
    public static float GetDBValue(float _sliderValue) => Decibels.FromSlider(_sliderValue);

    public static void SetColorAlpha(Graphic? _image, float _alpha)
    {
        if (_image is not null)
        {
            _image.Color = _image.Color with { A = _alpha };
        }
    }

    /// <summary>Pixels of the window covered by the on-screen keyboard; 0 where there is none.</summary>
    public static int GetKeyboardHeight(bool includeInput) => AndroidBridge.KeyboardHeight;

    private static byte[] Xor(byte[] bytes, byte[] key)
    {
        if (key.Length == 0)
        {
            throw new ArgumentException("The scrambling key is empty.", nameof(key));
        }

        for (var i = 0; i < bytes.Length; i++)
        {
            bytes[i] ^= key[i % key.Length];
        }

        return bytes;
    }
}
