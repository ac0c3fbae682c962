namespace Verdelle.Core;

/// <summary>One big-number name: the power of ten it stands for and its text.</summary>
public class CurrencyItem
{
    private int keyVal;
    private double expVal;
    private string currencyName = "";

    public int KeyVal { get => keyVal; set => keyVal = value; }
    public double ExpVal { get => expVal; set => expVal = value; }
    public string CurrencyName { get => currencyName; set => currencyName = value ?? ""; }
}
