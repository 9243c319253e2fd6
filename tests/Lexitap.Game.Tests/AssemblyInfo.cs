// the ad service keeps class-wide state, as the game does for a whole run: tests run one at a time
[assembly: CollectionBehavior(DisableTestParallelization = true)]
