// Each test owns its host and run state, so classes run side by side. The scene controllers'
// singletons are still static until each scene registers its own; the classes that reach
// them share one collection (SceneSingletons) and run one at a time among themselves.
