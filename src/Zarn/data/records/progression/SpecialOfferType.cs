/*
 * Numbers the kinds as SpecialOfferData.type stores them, so existing values must keep their
 * numbers.
 */
using ProtoBuf;

namespace QuorData;

/// <summary>Kind of special offer.</summary>
[ProtoContract]
public enum SpecialOfferType
{
    BUNDLE_PACK = 0,
    MULTIPLE_CURRENCY_PACK = 1,
    STEP_PURCHASE = 2,
    DISPLAY_CHEST_CONTENT = 3,
}
