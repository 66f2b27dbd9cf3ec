/*
 * Converts pixels to inches and centimetres from a screen density that must be set first, and
 * decodes UTF-8 bytes; missing input raises GameFrameworkException.
 */
using System.Text;

namespace GameFramework;

public static partial class Utility
{
    /// <summary>Screen-unit conversion and text decoding.</summary>
    public static class Converter
    {
        private const float CentimetersPerInch = 2.54f;

        /// <summary>Dots per inch of the screen; 0 until set.</summary>
        public static float ScreenDpi { get; set; }

        /// <summary>
        /// At 254 dots per inch, 508 pixels give 2 inches and so 5.08 centimetres.
        /// </summary>
        public static float GetCentimetersFromPixels(float pixels) => GetInchesFromPixels(pixels) * CentimetersPerInch;

        public static float GetInchesFromPixels(float pixels)
        {
            // The default 0 ends here, which keeps the division below from giving infinity or NaN.
            if (ScreenDpi <= 0)
            {
                throw new GameFrameworkException("You must set screen DPI first.");
            }
            return pixels / ScreenDpi;
        }

        public static string GetStringFromBytes(byte[]? bytes)
        {
            if (bytes is null)
            {
                throw new GameFrameworkException("Bytes is invalid.");
            }
            return Encoding.UTF8.GetString(bytes);
        }
    }
}
