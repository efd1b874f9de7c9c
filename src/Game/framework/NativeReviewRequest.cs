namespace CatTarvo;

/// <summary>The platform's in-app review prompt. The desktop has none, so asking does nothing.</summary>
public class NativeReviewRequest
{
    public static void RequestReview() { }
}
