/*
 * Tells listeners of RatingPrompt.Answered which button the player closed it with.
 */
namespace Bluelight.Kits.Rating;

public enum RatingAnswer
{
    RateLater,
    RatedAndOpenStore,
    RatedAndClose,
    RatedAndSendFeedback,
}
