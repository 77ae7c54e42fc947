/*
 * Fixes the generic grid scroll to storage cells, adding nothing else.
 */
using Modules.UI;

namespace Orbelin.Client.Feature.Storage;

public sealed class StorageGridScrollView : GridVirtualScroll<StorageListData>;
