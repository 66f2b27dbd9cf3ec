namespace GameFramework;

/// <summary>A weighted advert slot, known by its index.</summary>
public class AdvertEntity : RandomObject
{
    public int index;
}
