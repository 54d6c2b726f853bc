using System.Globalization;
using Newtonsoft.Json;

namespace DovraCommon.Json;

public static class JasperonJsonUtilities
{
    /// <summary>The reader's current token, with everything nested in it, as JSON text.</summary>
    public static string GetNestedJson(JsonReader reader)
    {
        var text = new StringWriter(CultureInfo.InvariantCulture);
        var writer = new JsonTextWriter(text);
        try
        {
            writer.WriteToken(reader);
        }
        finally
        {
            ((IDisposable)writer).Dispose();
        }

        return text.ToString();
    }
}
