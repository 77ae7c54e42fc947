namespace Orbelin.Client.Feature.AppReview;

/// <summary>What a review flow was granted with, to be launched once.</summary>
public sealed record StoreReviewInfo(string Url);
