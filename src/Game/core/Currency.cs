/// <summary>The two currencies: coins and diamonds.</summary>
public enum Currency
{
    Regular = 0,
    Premium = 1,
}
