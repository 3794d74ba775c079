/// <summary>An ad-offer product; here only the shape of its prize.</summary>
public partial class ProductData
{
    /// <summary>A product's prize: texts and holders of hint or currency kinds with their amounts.</summary>
    public struct Prize
    {
        public bool overrideTitle;
        public string title;
        public bool overrideDescription;
        public string description;
        public EnumHolder[] types;
    }

    /// <summary>One holder fills either <see cref="prizeHint"/> or <see cref="prizeCurrency"/>, with parallel amounts.</summary>
    public struct EnumHolder
    {
        public Enums.Hint[] prizeHint;
        public Enums.Currency[] prizeCurrency;
        public int[] quantity;
    }
}
