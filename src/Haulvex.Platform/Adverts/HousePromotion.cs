namespace Haulvex.Platform.Adverts;

/// <summary>What a house advert promotes: one of the game's own modes, with a title and a line of text.</summary>
public sealed record HousePromotion(string Title, string Line);
