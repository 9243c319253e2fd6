namespace Lexitap.Engine.Ads;

/// <summary>What a house advert shows: a title, a line or two of text, a picture name and a call to action.</summary>
public sealed record AdCreative(string Title, string Body, string? Picture, string CallToAction);
