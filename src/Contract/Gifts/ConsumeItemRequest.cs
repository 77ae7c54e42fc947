/*
 * Asks ConsumeItem to use up one item instance, named by its instance id rather than its catalog
 * id.
 */
namespace Contract;

public sealed record ConsumeItemRequest(string ItemInstanceId, int ConsumeCount);
