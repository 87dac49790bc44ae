namespace Haulvex.Platform.Adverts;

/// <summary>The audience gender an advert request may carry.</summary>
public enum AdGender
{
    Unknown,
    Male,
    Female,
}
