using Kolvane.Engine.Input;

/// <summary>How a key or pad button is written on screen: the digit keys as digits, pad buttons in brackets.</summary>
public static class KeyNames
{
    public static string Of(Key key) => key is >= Key.D0 and <= Key.D9 ? ((char)('0' + (key - Key.D0))).ToString() : key.ToString();

    public static string Of(PadButton pad) => "(" + pad + ")";
}
